namespace Casebook.Engine;

/// <summary>How a curve goes from a key to the next one.</summary>
public enum KeyInterpolation
{
    /// <summary>A straight line.</summary>
    Linear,

    /// <summary>Eases out of the key and into the next (flat at both keys).</summary>
    Smooth,

    /// <summary>Holds the key's value until the next key.</summary>
    Constant,
}
