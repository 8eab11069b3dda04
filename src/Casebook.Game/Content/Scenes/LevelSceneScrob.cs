namespace Casebook.Game.Content;

/// <summary>The picture of one level for the level builder: its backdrop, hidden items and decor. Its name is the level id.</summary>
public sealed class LevelSceneScrob : ContentRecord
{
    public BackdropStruct backdrop = new();

    /// <summary>Items listed at once in the label row.</summary>
    public int maxObjectsToShow = 2;

    /// <summary>Names of the items the in-level tutorial guides the player to.</summary>
    public List<string> tutorialItems = new();

    public List<HiddenItemStruct> items = new();

    public List<PropStruct> props = new();

    /// <summary>Decor the scene composer spreads on the backdrop's surfaces, around the items.</summary>
    public List<ClutterStruct> clutter = new();
}
