namespace Casebook.Engine;

/// <summary>Which clock drives a tween.</summary>
public enum TweenUpdateType
{
    /// <summary>Scaled frame time: the tween stops while the time scale is 0.</summary>
    Scaled,

    /// <summary>Unscaled frame time: the tween runs during a pause (menus, pause overlays).</summary>
    Unscaled,
}
