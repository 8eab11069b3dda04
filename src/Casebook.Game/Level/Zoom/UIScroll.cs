using System.Numerics;
using Casebook.Engine;

namespace Casebook.Game.Level;

/// <summary>Keeps the picture's scroll view enabled and relays the ends of the tutorial's zoom animations.</summary>
public sealed class UIScroll : Behaviour
{
    public const string TUTO_SCENE = "1-1-Beach";
    public const string TUTO_PLAYED = "TUTO";

    /// <summary>The picture's position at creation.</summary>
    public Vector3 rectInitialPosition;

    public bool isPositionChanged;

    /// <summary>The parent's scroll view.</summary>
    public ScrollRect? m_scroller;

    /// <summary>Takes the picture's position and the parent's scroll view.</summary>
    protected override void Awake() { }

    /// <summary>Re-enables the scroll view unless a touch or click ends in this frame.</summary>
    protected override void Update() { }

    /// <summary>End of the zoom-in animation: the tutorial's zoom-in lesson is done.</summary>
    public void SetTutoIsZoomed() { }

    /// <summary>End of the zoom-out animation: the tutorial's zoom-out lesson is done.</summary>
    public void SetTutoIsZoomedOut() { }
}
