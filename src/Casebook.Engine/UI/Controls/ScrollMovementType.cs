namespace Casebook.Engine;

/// <summary>How a scroll view treats content dragged past its edges.</summary>
public enum ScrollMovementType
{
    /// <summary>Content moves freely.</summary>
    Unrestricted,

    /// <summary>Content can be pulled past an edge with growing resistance and springs back on release.</summary>
    Elastic,

    /// <summary>Content stops at the edges.</summary>
    Clamped,
}
