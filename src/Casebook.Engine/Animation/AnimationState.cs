namespace Casebook.Engine;

/// <summary>A clip held by an <see cref="Animation"/> under a name, with its own play head, speed and end callbacks.</summary>
public sealed class AnimationState
{
    private float m_speed = 1f;

    internal AnimationState(string name, AnimationClip clip)
    {
        Name = name;
        Clip = clip;
        Playback = new ClipPlayback(clip);
    }

    /// <summary>The name the clip is played by.</summary>
    public string Name { get; }

    /// <summary>The clip played.</summary>
    public AnimationClip Clip { get; }

    /// <summary>Clip length in seconds.</summary>
    public float Length => Clip.Length;

    /// <summary>Seconds into the clip, after wrapping.</summary>
    public float Time => Playback.ClipTime;

    /// <summary>Time over length, 0..1.</summary>
    public float NormalizedTime => Length > 0f ? Time / Length : 1f;

    /// <summary>Play rate: 1 is normal, 0 holds (negative counts as 0).</summary>
    public float Speed
    {
        get => m_speed;
        set => m_speed = float.IsNaN(value) || value < 0f ? 0f : value;
    }

    /// <summary>Raised when the clip reaches its end (Once and ClampForever clips).</summary>
    public event Action? Ended;

    internal ClipPlayback Playback { get; }

    internal void RaiseEnded(GameObject owner)
    {
        if (Ended is null) return;
        // One failing listener must not keep the others from hearing the end.
        foreach (var listener in Ended.GetInvocationList())
        {
            try
            {
                ((Action)listener)();
            }
            catch (Exception e)
            {
                owner.Host.Log.Write(LogLevel.Error,
                    $"End callback of clip '{Name}' on '{GameHost.PathOf(owner)}' threw {e.GetType().Name}: {e.Message}{Environment.NewLine}{e.StackTrace}");
            }
        }
    }
}
