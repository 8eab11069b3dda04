using System.Numerics;
using Casebook.Engine;

namespace Casebook.Game.MiniGames;

/// <summary>The card back: a teal card with a wax-print lattice, a gold rim and the detective's lens in the middle.</summary>
internal static class PairCardArt
{
    private const string BackSvg =
        "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 256 256\" width=\"256\" height=\"256\"><defs>" +
        "<linearGradient id=\"g\" x1=\"0\" y1=\"0\" x2=\"1\" y2=\"1\"><stop offset=\"0\" stop-color=\"#2F8A80\"/><stop offset=\"1\" stop-color=\"#15453F\"/></linearGradient>" +
        "<pattern id=\"p\" width=\"32\" height=\"32\" patternUnits=\"userSpaceOnUse\">" +
        "<path d=\"M16 3 L29 16 L16 29 L3 16 Z\" fill=\"none\" stroke=\"#F3E6C8\" stroke-opacity=\"0.22\" stroke-width=\"3\"/>" +
        "<circle cx=\"16\" cy=\"16\" r=\"3.5\" fill=\"#FFC93C\" fill-opacity=\"0.45\"/></pattern></defs>" +
        "<rect x=\"3\" y=\"3\" width=\"250\" height=\"250\" rx=\"34\" fill=\"url(#g)\" stroke=\"#0E2E2A\" stroke-width=\"4\"/>" +
        "<rect x=\"16\" y=\"16\" width=\"224\" height=\"224\" rx=\"24\" fill=\"url(#p)\" stroke=\"#FFC93C\" stroke-width=\"5\"/>" +
        "<circle cx=\"128\" cy=\"128\" r=\"56\" fill=\"#15453F\" stroke=\"#FFC93C\" stroke-width=\"7\"/>" +
        "<circle cx=\"119\" cy=\"119\" r=\"25\" fill=\"#BFE3DD\" fill-opacity=\"0.35\" stroke=\"#F3E6C8\" stroke-width=\"9\"/>" +
        "<line x1=\"137\" y1=\"137\" x2=\"160\" y2=\"160\" stroke=\"#F3E6C8\" stroke-width=\"13\" stroke-linecap=\"round\"/></svg>";

    /// <summary>The card back, drawn at its shown size by the renderer.</summary>
    public static Sprite Back() => Sprite.FromSvg("pair-card-back", BackSvg, new Vector2(256f, 256f));
}
