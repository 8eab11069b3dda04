using System.Numerics;
using Casebook.Engine;

namespace Casebook.Game.Level;

/// <summary>
/// The animations of the tutorial's gesture pictures: each finger of a pinch picture rests until its switch
/// (<see cref="TutoManager.ZOOM_IN_STATE"/> or <see cref="TutoManager.ZOOM_OUT_STATE"/>) is set, then slides along
/// its path again and again.
/// </summary>
public static class TutoGestures
{
    /// <summary>Name of the resting state of a finger.</summary>
    public const string IDLE_STATE = "Idle";

    /// <summary>Name of the sliding state of a finger.</summary>
    public const string GESTURE_STATE = "Gesture";

    /// <summary>
    /// Gives <paramref name="finger"/> an animator that rests at <paramref name="from"/> and, once the switch
    /// <paramref name="switchName"/> is set, slides its anchored position to <paramref name="to"/> every
    /// <paramref name="seconds"/>. For a zoom in the two fingers move apart; for a zoom out, together.
    /// </summary>
    public static Animator AddFinger(GameObject finger, string switchName, Vector2 from, Vector2 to, float seconds = 0.9f)
    {
        var rest = new AnimationClip(IDLE_STATE, WrapMode.ClampForever, seconds)
            .SetCurve(AnimatedProperty.AnchoredPositionX, new Keyframe(0f, from.X))
            .SetCurve(AnimatedProperty.AnchoredPositionY, new Keyframe(0f, from.Y));
        var slide = AnimationClip.SlideIn(GESTURE_STATE, from, to, seconds);
        slide.WrapMode = WrapMode.Loop;
        var animator = finger.GetOrAddComponent<Animator>();
        animator.AddState(IDLE_STATE, rest).AddState(GESTURE_STATE, slide).AddSwitch(switchName, GESTURE_STATE, IDLE_STATE);
        animator.DefaultState = IDLE_STATE;
        return animator;
    }
}
