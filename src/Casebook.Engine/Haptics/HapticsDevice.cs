using System.Numerics;

namespace Casebook.Engine;

/// <summary>
/// Plays vibrations of a given length and amplitude. A desktop has no vibration motor, so the host turns each pulse
/// into a short, subtle shake of the picture (<see cref="ShakeOffset"/>); every pulse is also recorded for tests.
/// </summary>
public sealed class HapticsDevice
{
    private readonly GameHost m_host;
    private readonly List<HapticPulse> m_played = new();
    private HapticPulse? m_current;

    internal HapticsDevice(GameHost host) => m_host = host;

    /// <summary>Whether the device has a vibration motor; a desktop has none (the host shakes the picture instead).</summary>
    public bool HasMotor { get; set; }

    /// <summary>Largest shake in screen pixels at amplitude 1 (at 1080 pixels of screen height).</summary>
    public float MaxShakePixels { get; set; } = 7f;

    /// <summary>Every pulse played since the host started.</summary>
    public IReadOnlyList<HapticPulse> Played => m_played;

    /// <summary>Plays one vibration; a new one replaces the one running.</summary>
    public void Play(float durationSeconds, float amplitude)
    {
        if (durationSeconds <= 0f || amplitude <= 0f) return;
        var pulse = new HapticPulse(durationSeconds, Mathf.Clamp01(amplitude), m_host.Time.UnscaledTime);
        m_played.Add(pulse);
        m_current = pulse;
    }

    /// <summary>The picture's offset now, in screen pixels: a damped wobble over the running pulse, zero when none runs.</summary>
    public Vector2 ShakeOffset
    {
        get
        {
            if (m_current is not { } p) return Vector2.Zero;
            double t = m_host.Time.UnscaledTime - p.StartedAt;
            if (t >= p.Duration) { m_current = null; return Vector2.Zero; }
            float fade = 1f - (float)(t / p.Duration);
            float size = MaxShakePixels * p.Amplitude * fade * fade * (m_host.Screen.Height / 1080f);
            float phase = (float)(t * 70.0);
            return new Vector2(MathF.Sin(phase) * size, MathF.Cos(phase * 1.3f) * size * 0.6f);
        }
    }
}
