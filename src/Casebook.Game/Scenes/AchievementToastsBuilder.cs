using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Progress;

namespace Casebook.Game.Scenes;

/// <summary>Puts the achievement toasts over a screen: the library's toast display, with the places it may rest at.</summary>
public static class AchievementToastsBuilder
{
    /// <summary>
    /// The toasts over <paramref name="canvas"/> (drawn over everything built so far), resting at the first free one
    /// of <paramref name="spots"/>, anchored positions from the top centre.
    /// </summary>
    public static ToastSpot Build(Transform canvas, Vector2? size, params Vector2[] spots)
    {
        var controller = Vornik.ToastViewBuilder.Build(canvas, spots[0], size);
        var spot = controller.GameObject.AddComponent<ToastSpot>();
        spot.controller = controller;
        spot.animator = controller.m_animator;
        spot.spots.AddRange(spots);
        return spot;
    }
}
