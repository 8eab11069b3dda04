using System.Numerics;

namespace Casebook.Engine;

/// <summary>
/// A named, keyframed animation of an object's properties (absolute values), with events at given times.
/// Build one in a line with the helpers (<see cref="Wiggle"/>, <see cref="Pulse"/>, <see cref="SlideIn"/>,
/// <see cref="Fade"/>, <see cref="Zoom"/>) or with <see cref="SetCurve(AnimatedProperty, Keyframe[])"/> and
/// <see cref="AddEvent"/>. Play it with an <see cref="Animation"/> or an <see cref="Animator"/>.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<(AnimatedProperty Property, AnimationCurve Curve)> m_curves = new();
    private readonly List<AnimationEvent> m_events = new();
    private float m_length;
    private float m_contentLength;
    private float m_sampleRate;

    /// <summary>An empty clip; its length is <paramref name="length"/>, or when 0 the time of its last key or event.</summary>
    public AnimationClip(string name, WrapMode wrapMode = WrapMode.Once, float length = 0f)
    {
        Name = name ?? string.Empty;
        WrapMode = wrapMode;
        Length = length;
    }

    /// <summary>The name the clip is played by, unless added under another.</summary>
    public string Name { get; }

    /// <summary>What happens when play reaches the end.</summary>
    public WrapMode WrapMode { get; set; }

    /// <summary>
    /// Poses a second a looping clip shows; 0 shows a new one every frame. A small slow idle motion (a pulse) reads
    /// the same at a third of the screen's rate, and a still screen then has a new frame to show a third as often.
    /// </summary>
    public float SampleRate
    {
        get => m_sampleRate;
        set => m_sampleRate = float.IsNaN(value) || value < 0f ? 0f : value;
    }

    /// <summary>Length in seconds: the one set, or (when 0 is set) the time of the last key or event.</summary>
    public float Length
    {
        get => m_length > 0f ? m_length : m_contentLength;
        set => m_length = float.IsNaN(value) || value < 0f ? 0f : value;
    }

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => m_events;

    /// <summary>Number of animated properties.</summary>
    public int CurveCount => m_curves.Count;

    /// <summary>The curve of <paramref name="property"/>, or null.</summary>
    public AnimationCurve? GetCurve(AnimatedProperty property)
    {
        foreach (var (p, c) in m_curves)
            if (p == property) return c;
        return null;
    }

    /// <summary>Sets (or replaces) the curve of a property.</summary>
    public AnimationClip SetCurve(AnimatedProperty property, AnimationCurve curve)
    {
        ArgumentNullException.ThrowIfNull(curve);
        int i = m_curves.FindIndex(c => c.Property == property);
        if (i >= 0) m_curves[i] = (property, curve);
        else m_curves.Add((property, curve));
        RefreshContentLength();
        return this;
    }

    /// <summary>Sets (or replaces) the curve of a property from keys.</summary>
    public AnimationClip SetCurve(AnimatedProperty property, params Keyframe[] keys) => SetCurve(property, new AnimationCurve(keys));

    /// <summary>Calls <paramref name="callback"/> when play passes <paramref name="time"/> (each loop; each way for ping-pong).</summary>
    public AnimationClip AddEvent(float time, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        time = float.IsNaN(time) || time < 0f ? 0f : time;
        int i = m_events.Count;
        while (i > 0 && m_events[i - 1].Time > time) i--;
        m_events.Insert(i, new AnimationEvent(time, callback));
        RefreshContentLength();
        return this;
    }

    private void RefreshContentLength()
    {
        float length = m_events.Count > 0 ? m_events[^1].Time : 0f;
        foreach (var (_, curve) in m_curves) length = MathF.Max(length, curve.Duration);
        m_contentLength = length;
    }

    /// <summary>Applies the clip's values at <paramref name="time"/> seconds (clamped to the clip) to <paramref name="target"/>.</summary>
    public void Sample(GameObject target, float time) => Sample(target, time, movementAtEnd: false);

    /// <summary>
    /// Applies the clip at <paramref name="time"/>; with <paramref name="movementAtEnd"/> only its opacity follows the
    /// time while its positions, scales and turns show their end values (a clip played under reduced motion).
    /// </summary>
    internal void Sample(GameObject target, float time, bool movementAtEnd)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (target.IsDestroyed) return;
        for (int i = 0; i < m_curves.Count; i++)
        {
            var (property, curve) = m_curves[i];
            float at = movementAtEnd && property != AnimatedProperty.Opacity ? curve.Duration : time;
            AnimatedPropertyWriter.Write(target, property, curve.Evaluate(at));
        }
    }

    /// <summary>A looping wiggle about z: rest, +degrees, -degrees, rest over each period.</summary>
    public static AnimationClip Wiggle(string name, float degrees, float period, float restAngle = 0f) =>
        new AnimationClip(name, WrapMode.Loop, period).SetCurve(AnimatedProperty.LocalRotation,
            new Keyframe(0f, restAngle, KeyInterpolation.Smooth),
            new Keyframe(period * 0.25f, restAngle + degrees, KeyInterpolation.Smooth),
            new Keyframe(period * 0.75f, restAngle - degrees, KeyInterpolation.Smooth),
            new Keyframe(period, restAngle, KeyInterpolation.Smooth));

    /// <summary>A looping pulse of the uniform scale: rest, <paramref name="scale"/> at half the period, rest.</summary>
    public static AnimationClip Pulse(string name, float scale, float period, float restScale = 1f) =>
        new AnimationClip(name, WrapMode.Loop, period).SetCurve(AnimatedProperty.LocalScale,
            new Keyframe(0f, restScale, KeyInterpolation.Smooth),
            new Keyframe(period * 0.5f, scale, KeyInterpolation.Smooth),
            new Keyframe(period, restScale, KeyInterpolation.Smooth));

    /// <summary>A smooth slide of the anchored position (local position on world objects) from one point to another, once.</summary>
    public static AnimationClip SlideIn(string name, Vector2 from, Vector2 to, float duration) =>
        new AnimationClip(name, WrapMode.Once, duration)
            .SetCurve(AnimatedProperty.AnchoredPositionX, AnimationCurve.EaseInOut(0f, from.X, duration, to.X))
            .SetCurve(AnimatedProperty.AnchoredPositionY, AnimationCurve.EaseInOut(0f, from.Y, duration, to.Y));

    /// <summary>A linear change of opacity, once.</summary>
    public static AnimationClip Fade(string name, float from, float to, float duration) =>
        new AnimationClip(name, WrapMode.Once, duration).SetCurve(AnimatedProperty.Opacity, AnimationCurve.Linear(0f, from, duration, to));

    /// <summary>A smooth change of the uniform scale, once.</summary>
    public static AnimationClip Zoom(string name, float fromScale, float toScale, float duration) =>
        new AnimationClip(name, WrapMode.Once, duration).SetCurve(AnimatedProperty.LocalScale, AnimationCurve.EaseInOut(0f, fromScale, duration, toScale));
}
