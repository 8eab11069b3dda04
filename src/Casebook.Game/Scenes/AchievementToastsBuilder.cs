using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Progress;

namespace Casebook.Game.Scenes;

/// <summary>Puts the achievement toasts over a screen: the library's toast display, shown when its place is free.</summary>
public static class AchievementToastsBuilder
{
    /// <summary>
    /// The toasts over <paramref name="canvas"/> (drawn over everything built so far), resting at <paramref name="rest"/>
    /// from the top centre, <paramref name="size"/> or the library's size.
    /// </summary>
    public static ToastSpot Build(Transform canvas, Vector2? size, Vector2 rest)
    {
        var controller = Vornik.ToastViewBuilder.Build(canvas, rest, size);
        var spot = controller.GameObject.AddComponent<ToastSpot>();
        spot.controller = controller;
        spot.animator = controller.m_animator;
        return spot;
    }
}
