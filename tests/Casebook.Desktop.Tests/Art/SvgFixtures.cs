namespace Casebook.Desktop.Tests.Art;

/// <summary>Small SVG documents whose pixels are easy to predict.</summary>
internal static class SvgFixtures
{
    /// <summary>100×50: left half red, right half blue.</summary>
    public const string Halves =
        """<svg xmlns="http://www.w3.org/2000/svg" width="100" height="50" viewBox="0 0 100 50"><rect x="0" y="0" width="50" height="50" fill="#ff0000"/><rect x="50" y="0" width="50" height="50" fill="#0000ff"/></svg>""";

    /// <summary>100×100, transparent but for a black stripe one unit wide at x = 50.</summary>
    public const string ThinStripe =
        """<svg xmlns="http://www.w3.org/2000/svg" width="100" height="100" viewBox="0 0 100 100"><rect x="50" y="0" width="1" height="100" fill="#000"/></svg>""";

    /// <summary>32×32 view box drawn at 0 0; a half-transparent green square in the middle 16×16.</summary>
    public const string HalfTransparent =
        """<svg xmlns="http://www.w3.org/2000/svg" width="32" height="32" viewBox="0 0 32 32"><rect x="8" y="8" width="16" height="16" fill="#00ff00" fill-opacity="0.5"/></svg>""";

    /// <summary>Horizontal linear gradient red → blue over a 64×16 box.</summary>
    public const string Gradient =
        """<svg xmlns="http://www.w3.org/2000/svg" width="64" height="16" viewBox="0 0 64 16"><defs><linearGradient id="g" x1="0" y1="0" x2="1" y2="0"><stop offset="0" stop-color="#ff0000"/><stop offset="1" stop-color="#0000ff"/></linearGradient></defs><rect width="64" height="16" fill="url(#g)"/></svg>""";

    /// <summary>A circle of radius 10 at the centre of 64×64, softened by a Gaussian blur like the emoji's shading.</summary>
    public const string Blurred =
        """<svg xmlns="http://www.w3.org/2000/svg" width="64" height="64" viewBox="0 0 64 64"><defs><filter id="f" x="-50%" y="-50%" width="200%" height="200%"><feGaussianBlur stdDeviation="4"/></filter></defs><circle cx="32" cy="32" r="10" fill="#ffcc00" filter="url(#f)"/></svg>""";

    /// <summary>Not SVG at all.</summary>
    public const string Broken = "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"10\" height=\"10\"><rect";
}
