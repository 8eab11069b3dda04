using System.Numerics;
using Casebook.Engine;

namespace Casebook.Game.MiniGames.SwapPuzzle;

/// <summary>One tile of the swap puzzle: its button, its picture's name, and the look of being picked up.</summary>
public sealed class SwapPuzzleButton : Behaviour
{
    // Small enough to stay within the gap between tiles.
    private const float LIFTED_SCALE = 1.03f;
    private const float LIFT_SECONDS = 0.12f;

    /// <summary>The name of the tile's picture, "Image_" + column + "_" + row.</summary>
    public string m_imageName = string.Empty;

    public Button? m_button;
    public Image? m_image;

    /// <summary>The outline shown while the tile is the first of an exchange.</summary>
    public GameObject? m_selectionFrame;

    private Tween? m_lift;

    /// <summary>Whether the tile is travelling, so the grid leaves its position to the animation.</summary>
    public bool IsMoving { get; set; }

    /// <summary>Whether the tile can be tapped.</summary>
    public bool IsEnabled => m_button is { Interactable: true };

    /// <summary>Bound to the tile's button: offers the tile to the puzzle.</summary>
    public void SelectImage() => SwapPuzzleSingleton.Instance?.ProposeImage(this);

    public void SetEnabled(bool enabled)
    {
        if (m_button is not null) m_button.Interactable = enabled;
    }

    /// <summary>Shows or hides the picked-up look: a gold frame and a slight grow.</summary>
    public void ShowSelected(bool selected)
    {
        if (m_selectionFrame.Exists()) m_selectionFrame!.SetActive(selected);
        m_lift?.Kill();
        float scale = selected ? LIFTED_SCALE : 1f;
        m_lift = Transform.DoScale(new Vector3(scale, scale, 1f), LIFT_SECONDS).SetEase(Ease.OutBack);
    }

    protected override void OnDestroy() => m_lift?.Kill();
}
