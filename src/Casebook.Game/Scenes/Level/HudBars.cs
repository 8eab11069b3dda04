namespace Casebook.Game.Scenes.Level;

/// <summary>
/// The pieces of the level's interface that stand over the picture while it is played: the home button, the score, the
/// clock with the combo or time-challenge bar under it, the time-challenge stars, the pause button and the hint bulb.
/// An item the player cannot pan out from under them cannot be found by sight.
/// </summary>
public static class HudBars
{
    public static readonly HudPlace[] OverPicture =
    {
        TopLayerBuilder.Home, TopLayerBuilder.Score, TopLayerBuilder.Clock, TopLayerBuilder.BarFrame, TopLayerBuilder.Stars,
        PausePanelBuilder.Button, BottomLayerBuilder.Bulb,
    };
}
