/*
 * Exercises AudioSource playback against a recording backend, which keeps voices, played clip
 * names and events for the tests to inspect. NewHost supplies the host with that backend, Clip
 * makes silent sounds of a chosen length and Source puts a speaker into a mixer group. A test
 * calls the source, steps the host so that time passes and volumes are passed on, then compares
 * the source's own state with what the backend received.
 */
using Casebook.Engine;

namespace Casebook.Engine.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// At 1000 samples a second in one channel, the array length is the duration in milliseconds:
    /// 0.5 s gives 500 samples.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => new(name, new float[(int)(seconds * 1000)], 1000, 1);

    // A headless host records its sounds by default, on its own unscaled clock.
    private static (HeadlessHost Host, RecordingAudioBackend Backend) NewHost()
    {
        // The caller owns the host and must dispose it. Tests do so with a separate using
        // declaration, because the deconstructed tuple cannot carry one itself.
        var host = new HeadlessHost();
        return (host, (RecordingAudioBackend)host.Audio.Backend);
    }

    /// <summary>
    /// A null clip is allowed, for tests of one-shots and of the missing-clip warning.
    /// </summary>
    private static AudioSource Source(GameHost host, AudioClip? clip, string group = "SFX")
    {
        var s = new GameObject("speaker").AddComponent<AudioSource>();
        s.Clip = clip;
        s.OutputGroup = host.Audio.Mixer.FindGroup(group);
        return s;
    }

    [Fact]
    public void MutingAGroupSilencesItsPlayingSourcesAndUnmutingRestores()
    {
        var (host, backend) = NewHost();
        using var _ = host;
        var music = Source(host, Clip("theme", 10), "Music");
        music.Volume = 0.5f;
        music.Loop = true;
        var click = Source(host, Clip("click", 10));
        music.Play();
        click.Play();
        host.Step();
        Assert.Equal(0.5f, backend.VolumeOf("theme"));

        // -80 dB is exact silence. The change reaches a voice that is already playing only on the
        // next step, so each mixer change here is followed by one.
        host.Audio.Mixer.SetFloat(AudioMixer.MusicVolumeParameter, -80f);
        host.Step();
        Assert.Equal(0f, backend.VolumeOf("theme"));
        Assert.True(backend.IsPlayingClip("theme"));    // silenced, not stopped
        Assert.Equal(1f, backend.VolumeOf("click"));

        host.Audio.Mixer.SetFloat(AudioMixer.MusicVolumeParameter, 0f);
        host.Step();
        Assert.Equal(0.5f, backend.VolumeOf("theme"));
    }

    [Fact]
    public void VolumesAreSentOnlyWhenTheyChange()
    {
        var (host, backend) = NewHost();
        using var _ = host;
        var s = Source(host, Clip("rain", 10));
        s.Play();
        host.Step(30);
        // The starting volume goes along with the play call, so a steady source sends no volume
        // event at all.
        Assert.DoesNotContain(backend.Events, e => e.Kind == AudioEventKind.Volume);

        s.Mute = true;
        host.Step(30);
        // Thirty muted frames produce one event, not thirty.
        Assert.Single(backend.Events, e => e.Kind == AudioEventKind.Volume && e.Volume == 0f);
    }

    [Fact]
    public void PlayRestartsFromTheBeginning()
    {
        var (host, backend) = NewHost();
        using var _ = host;
        var s = Source(host, Clip("tick", 5));
        s.Play();
        host.StepSeconds(1);
        Assert.Equal(1f, s.Time, 1);

        s.Play();
        // Time is already 0 before any step, so the restart happens inside Play.
        Assert.Equal(0f, s.Time);
        host.Step();
        Assert.True(s.Time < 0.05f);
        Assert.Equal(new[] { "tick", "tick" }, backend.Played);
        // The first voice is stopped and replaced, leaving one voice and one stop event instead of
        // two overlapping sounds.
        Assert.Single(backend.Voices);
        Assert.Single(backend.Events, e => e.Kind == AudioEventKind.Stop);
    }

    [Fact]
    public void StopOnASilentSourceChangesNothing()
    {
        var (host, backend) = NewHost();
        using var _ = host;
        var s = Source(host, Clip("tick", 0.2f));
        s.Stop();
        s.Play();
        host.StepSeconds(0.5f);
        // The 0.2 s clip has run out by now. Counting from here shows that Stop, Pause and UnPause
        // send nothing to the backend once there is no voice to act on.
        int before = backend.Events.Count;
        s.Stop();
        s.Pause();
        s.UnPause();
        Assert.Equal(before, backend.Events.Count);
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void ANonLoopingClipEndsByItselfAndALoopGoesOn()
    {
        var (host, backend) = NewHost();
        using var _ = host;
        var once = Source(host, Clip("door", 0.5f));
        var loop = Source(host, Clip("fan", 0.5f));
        loop.Loop = true;
        once.Play();
        loop.Play();

        host.StepSeconds(0.3f);
        Assert.True(once.IsPlaying);
        // 0.6 s have passed in all, beyond the 0.5 s length. Ending resets Time to 0 instead of
        // leaving it at the end of the clip.
        host.StepSeconds(0.3f);
        Assert.False(once.IsPlaying);
        Assert.Equal(0f, once.Time);
        Assert.False(backend.IsPlayingClip("door"));

        host.StepSeconds(1.5f);
        Assert.True(loop.IsPlaying);
        // After 2.1 s the looping source must report a position within the clip, not the total
        // time played.
        Assert.InRange(loop.Time, 0f, 0.5f);
        Assert.Equal(1, host.Audio.SoundingSourceCount);
    }

    [Fact]
    public void PauseHoldsAcrossFramesUntilUnPause()
    {
        var (host, backend) = NewHost();
        using var _ = host;
        var s = Source(host, Clip("speech", 1f));
        s.Play();
        host.StepSeconds(0.5f);
        s.Pause();
        // Three seconds is well beyond the clip's length, so a pause that let time run would end
        // the sound here.
        host.StepSeconds(3f);
        Assert.False(s.IsPlaying);
        Assert.True(s.IsPaused);
        Assert.Equal(AudioVoiceState.Paused, backend.Voices[0].State);

        s.UnPause();
        // 0.5 s before the pause plus 0.3 s is 0.8 s, still inside the one-second clip; the next
        // 0.3 s makes 1.1 s and ends it.
        host.StepSeconds(0.3f);
        Assert.True(s.IsPlaying);
        host.StepSeconds(0.3f);
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void DisablingOrDestroyingTheObjectStopsTheSource()
    {
        var (host, backend) = NewHost();
        using var _ = host;
        var s = Source(host, Clip("hum", 10));
        s.Play();
        host.Step();

        s.GameObject.SetActive(false);
        Assert.False(s.IsPlaying);
        Assert.False(backend.IsPlayingClip("hum"));
        // Deactivating stopped the voice for good; activating again does not resume it.
        s.GameObject.SetActive(true);
        host.Step();
        Assert.False(s.IsPlaying);                      // no play-on-awake by default

        // With the flag set, enabling is what starts the clip, so turning the component off and on
        // plays it without a step.
        s.PlayOnAwake = true;
        s.Enabled = false;
        s.Enabled = true;
        Assert.True(s.IsPlaying);

        s.PlayOneShot(Clip("clink", 10));
        EngineObject.Destroy(s.GameObject);
        // Both the main voice and the one-shot must be gone straight after the Destroy call,
        // before the frame that completes the destruction.
        Assert.Empty(backend.Voices);
        host.Step();
        Assert.Equal(0, host.Audio.SoundingSourceCount);
    }

    [Fact]
    public void OneShotsOverlapAndScaleTheVolume()
    {
        var (host, backend) = NewHost();
        using var _ = host;
        var s = Source(host, null);
        s.Volume = 0.8f;
        var clink = Clip("clink", 0.3f);
        // One-shots need no clip on the source. Their scale multiplies the source volume: 0.8 *
        // 0.5 = 0.4.
        s.PlayOneShot(clink, 0.5f);
        host.StepSeconds(0.2f);
        // The first clink still has 0.1 s to go, so both voices sound together.
        s.PlayOneShot(clink);
        Assert.Equal(2, backend.Voices.Count);
        Assert.Equal(0.4f, backend.Voices[0].Volume, 5);
        Assert.Equal(0.8f, backend.VolumeOf("clink"));
        Assert.True(s.IsPlaying);

        // At 0.6 s both have ended, the second at 0.5 s. Until then one-shots alone keep IsPlaying
        // true.
        host.StepSeconds(0.4f);
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void PlayingWithoutAClipWarnsOncePerSource()
    {
        var (host, backend) = NewHost();
        using var _ = host;
        var s = Source(host, null);
        s.Play();
        s.Play();
        s.PlayOneShot(null);
        Source(host, null).Play();
        Assert.Empty(backend.Played);
        // The first source warns once for its three calls, and the second source once for itself.
        Assert.Equal(2, host.LogLines.Count(l => l.Level == LogLevel.Warning && l.Message.Contains("without a clip")));
    }

    [Fact]
    public void PlayOnAwakeStartsASourceBuiltInAScene()
    {
        var (host, backend) = NewHost();
        using var _ = host;
        host.Scenes.Register("Office", _ =>
        {
            var s = new GameObject("radio").AddComponent<AudioSource>();
            s.Clip = Clip("radio", 10);
            // The flag is set after AddComponent and still counts, because Awake and OnEnable wait
            // until the scene builder has returned.
            s.PlayOnAwake = true;
            new GameObject("quiet").AddComponent<AudioSource>().Clip = Clip("quiet", 10);
        });
        host.Load("Office");
        Assert.Equal(new[] { "radio" }, backend.Played);
    }
}
