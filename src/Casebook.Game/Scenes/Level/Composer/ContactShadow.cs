using System.Numerics;
using Casebook.Engine;

namespace Casebook.Game.Scenes.Level;

/// <summary>The soft dark oval an object casts where it rests on a surface.</summary>
public static class ContactShadow
{
    private const string Svg =
        "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 200 60\" width=\"200\" height=\"60\"><defs>" +
        "<radialGradient id=\"s\" cx=\"0.5\" cy=\"0.5\" r=\"0.5\">" +
        "<stop offset=\"0\" stop-color=\"#1A1008\" stop-opacity=\"0.55\"/><stop offset=\"0.6\" stop-color=\"#1A1008\" stop-opacity=\"0.3\"/>" +
        "<stop offset=\"1\" stop-color=\"#1A1008\" stop-opacity=\"0\"/></radialGradient></defs>" +
        "<ellipse cx=\"100\" cy=\"30\" rx=\"100\" ry=\"30\" fill=\"url(#s)\"/></svg>";

    /// <summary>Width of the shadow for an object of this width.</summary>
    public const float WidthShare = 0.95f;

    public static Sprite Sprite() => Casebook.Engine.Sprite.FromSvg("fx-contact-shadow", Svg, new Vector2(200f, 60f));
}
