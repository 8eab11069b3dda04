using Casebook.Engine;

namespace Casebook.Game.Frontend;

/// <summary>The level interface that owns the Begin panel shown before the clock starts.</summary>
public interface IBeginPanelOwner
{
    /// <summary>The Begin panel, or null when the level has none.</summary>
    GameObject? BeginPanel { get; }
}
