using Casebook.Engine;
using Raylib_cs;

namespace Casebook.Desktop.Audio;

/// <summary>
/// A long or looping clip fed to a device stream from the clip's samples, one chunk at a time in <see cref="Update"/>.
/// The stream is double-buffered: while one chunk plays the other is refilled, so a loop wraps inside a chunk without
/// a gap, and about <see cref="ChunkFrames"/> frames of slack absorb a slow game frame.
/// </summary>
internal sealed unsafe class StreamVoice : RaylibVoice
{
    /// <summary>Frames per chunk: about 0.19 s at 44.1 kHz.</summary>
    public const int ChunkFrames = 8192;

    private readonly AudioClip m_clip;
    private readonly bool m_loop;
    private readonly short[] m_chunk;
    private AudioStream m_stream;
    private int m_cursor;
    private bool m_lastChunkSilent;
    private bool m_finished;
    private bool m_released;

    public StreamVoice(AudioClip clip, float volume, float pitch, bool loop)
    {
        m_clip = clip;
        m_loop = loop;
        m_chunk = new short[ChunkFrames * clip.Channels];
        Raylib.SetAudioStreamBufferSizeDefault(ChunkFrames);
        m_stream = Raylib.LoadAudioStream((uint)clip.SampleRate, 16, (uint)clip.Channels);
        Raylib.SetAudioStreamBufferSizeDefault(0);
        if (!Raylib.IsAudioStreamValid(m_stream))
        {
            Log.Warning($"Sound '{clip.Name}' could not be streamed on the audio device; it will not play.");
            m_finished = true;
            return;
        }
        Raylib.SetAudioStreamVolume(m_stream, volume);
        Raylib.SetAudioStreamPitch(m_stream, pitch);
        Update();
        Raylib.PlayAudioStream(m_stream);
    }

    public override bool IsFinished => m_finished || m_released;

    public override void SetVolume(float volume)
    {
        if (!IsFinished) Raylib.SetAudioStreamVolume(m_stream, volume);
    }

    protected override void PauseDevice()
    {
        if (!IsFinished) Raylib.PauseAudioStream(m_stream);
    }

    protected override void ResumeDevice()
    {
        if (!IsFinished) Raylib.ResumeAudioStream(m_stream);
    }

    /// <summary>Refills each chunk the device has finished (at most both), and notices the end of a non-looping clip.</summary>
    public override void Update()
    {
        if (m_finished || m_released) return;
        for (int n = 0; n < 2 && Raylib.IsAudioStreamProcessed(m_stream); n++)
        {
            // A chunk just finished; if the chunk now playing holds only silence, every sample has been heard.
            if (m_lastChunkSilent)
            {
                m_finished = true;
                return;
            }
            m_lastChunkSilent = !FillChunk();
            fixed (short* p = m_chunk) Raylib.UpdateAudioStream(m_stream, p, ChunkFrames);
        }
    }

    /// <summary>Copies the next chunk of the clip, wrapping for a loop and padding with silence at the end; false when it held no sample.</summary>
    private bool FillChunk()
    {
        if (!m_clip.IsLoaded)
        {
            // Still being made or read on a worker thread: keep the stream alive with silence.
            m_chunk.AsSpan().Clear();
            return true;
        }
        var samples = m_clip.Samples;
        int channels = m_clip.Channels;
        int total = m_clip.FrameCount;
        int written = 0;
        while (written < ChunkFrames && total > 0)
        {
            if (m_cursor >= total)
            {
                if (!m_loop) break;
                m_cursor = 0;
            }
            int n = Math.Min(ChunkFrames - written, total - m_cursor);
            PcmConverter.Convert(samples, m_cursor * channels, m_chunk.AsSpan(written * channels, n * channels));
            written += n;
            m_cursor += n;
        }
        m_chunk.AsSpan(written * channels).Clear();
        return written > 0;
    }

    public override void Release()
    {
        if (m_released) return;
        m_released = true;
        if (!Raylib.IsAudioStreamValid(m_stream)) return;
        Raylib.StopAudioStream(m_stream);
        Raylib.UnloadAudioStream(m_stream);
        m_stream = default;
    }
}
