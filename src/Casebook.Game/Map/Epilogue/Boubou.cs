using System.Numerics;
using Casebook.Engine;

namespace Casebook.Game.Map;

/// <summary>
/// The shoulders and chest of a grand boubou, drawn in white and greys so that the image's colour dyes it: the wide
/// sleeves falling from the shoulders, the folds, and the embroidered collar and placket a head rests on.
/// </summary>
public static class Boubou
{
    private const string Svg =
        "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 330 220\" width=\"330\" height=\"220\">" +
        "<path d=\"M6 220 L14 128 Q22 52 112 30 Q165 44 218 30 Q308 52 316 128 L324 220 Z\" fill=\"#ffffff\"/>" +
        "<path d=\"M6 220 L14 128 Q22 60 80 40 Q60 120 70 220 Z M324 220 L316 128 Q308 60 250 40 Q270 120 260 220 Z\" fill=\"#d4d4d4\"/>" +
        "<path d=\"M112 30 Q165 70 218 30 Q200 24 165 26 Q130 24 112 30 Z\" fill=\"#8a8a8a\"/>" +
        "<path d=\"M112 30 Q165 72 218 30 M165 52 L165 170\" fill=\"none\" stroke=\"#f6f6f6\" stroke-width=\"10\" stroke-linecap=\"round\"/>" +
        "<path d=\"M150 80 Q165 90 180 80 M150 110 Q165 120 180 110 M150 140 Q165 150 180 140\" fill=\"none\" stroke=\"#bdbdbd\" stroke-width=\"5\"/>" +
        "<path d=\"M110 90 Q104 160 112 220 M220 90 Q226 160 218 220\" fill=\"none\" stroke=\"#c4c4c4\" stroke-width=\"6\"/>" +
        "</svg>";

    public static Sprite Sprite() => Casebook.Engine.Sprite.FromSvg("epilogue-boubou", Svg, new Vector2(330f, 220f));
}
