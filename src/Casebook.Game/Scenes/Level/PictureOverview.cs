using System.Numerics;
using Casebook.Engine;

namespace Casebook.Game.Scenes.Level;

/// <summary>
/// An author's look at a level (<c>--overview</c>): the whole picture, backdrop, decor and items, fitted in the window
/// with the interface hidden and nothing to play, so that a scene can be judged at a glance.
/// </summary>
internal sealed class PictureOverview : Behaviour
{
    private sealed class State
    {
        public bool asked;
    }

    /// <summary>Whether this run opens levels as overviews.</summary>
    public static bool Asked
    {
        get => GameHost.Current.GetState<State>().asked;
        set => GameHost.Current.GetState<State>().asked = value;
    }

    private RectTransform? m_view;
    private Vector2 m_picture;

    /// <summary>Turns the built level <paramref name="parts"/> into its overview.</summary>
    public static void Attach(LevelSceneParts parts, Transform interfaceCanvas)
    {
        interfaceCanvas.GameObject.SetActive(false);
        var background = parts.Background!;
        // The picture is held here, not by the player's pan and zoom.
        if (parts.ScrollView!.GetComponent<ScrollRect>() is { } scroller) scroller.Enabled = false;
        foreach (var behaviour in background.GetComponents<Behaviour>()) behaviour.Enabled = false;
        var overview = background.AddComponent<PictureOverview>();
        overview.m_view = parts.ScrollView.RectTransform;
        overview.m_picture = BackdropPainter.PictureSize(parts.Picture);
    }

    protected override void LateUpdate()
    {
        if (m_view is null || RectTransform is not { } picture) return;
        var view = m_view.Rect;
        float fit = MathF.Min(view.Width / m_picture.X, view.Height / m_picture.Y);
        picture.LocalScale = new Vector3(fit, fit, 1f);
        picture.AnchoredPosition = Vector2.Zero;
    }
}
