using Casebook.Engine;

namespace Casebook.Game.MiniGames;

/// <summary>The stand-alone scene's win card: the clue picture the won board reveals.</summary>
public sealed class StandAloneWinCard : Behaviour
{
    public Image? m_clueImage;

    /// <summary>Shows <paramref name="clue"/>; without one the picture's frame stays hidden.</summary>
    public void ShowClue(Sprite? clue)
    {
        if (!m_clueImage.Exists()) return;
        m_clueImage!.Sprite = clue;
        m_clueImage.Transform.Parent!.GameObject.SetActive(clue is not null);
    }
}
