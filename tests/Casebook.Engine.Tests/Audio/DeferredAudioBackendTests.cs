/*
 * Tests a backend that accepts sounds before its real device exists and hands them over once it
 * opens. Until then it tracks voices itself; Open starts making the device, and a later Update
 * moves the surviving voices to it. A RecordingAudioBackend plays the device, so the tests can see
 * exactly what arrives.
 */
using Casebook.Engine;

namespace Casebook.Engine.Tests.Audio;

public class DeferredAudioBackendTests
{
    private static AudioClip Clip(string name, float seconds) => new(name, new float[(int)(seconds * 1000)], 1000, 1);

    /// <summary>
    /// Waiting for Opening is not enough: the handover takes place in Update. The time limit turns
    /// a hung opening into a failed test.
    /// </summary>
    private static void OpenAndUpdate(DeferredAudioBackend backend)
    {
        backend.Open();
        Assert.True(backend.Opening!.Wait(TimeSpan.FromMinutes(1)));
        backend.Update();
        Assert.True(backend.IsOpen);
    }

    [Fact]
    public void VoicesStartedBeforeTheDeviceOpens_MoveToItWithTheirVolumeAndPause_AndKeepTheirIds()
    {
        var device = new RecordingAudioBackend();
        using var backend = new DeferredAudioBackend(() => device);
        var music = backend.Play(Clip("music", 60f), 0.4f, 1f, loop: true);
        var ambience = backend.Play(Clip("ambience", 60f), 0.7f, 1f, loop: true);
        var stopped = backend.Play(Clip("stopped", 60f), 1f, 1f, loop: true);
        backend.SetVolume(music, 0.5f);
        backend.Pause(ambience);
        backend.Stop(stopped);
        backend.Update();
        // Update alone never opens the device, yet the waiting voice already counts as playing.
        Assert.Empty(device.Voices);
        Assert.True(backend.IsPlaying(music));

        OpenAndUpdate(backend);

        // The stopped voice is left behind, and the music arrives with its changed volume of 0.5,
        // not the 0.4 it began with.
        Assert.Equal(["music", "ambience"], device.Voices.Select(v => v.Clip.Name));
        Assert.Equal(0.5f, device.VolumeOf("music"));
        Assert.Equal(AudioVoiceState.Paused, device.Voices.Single(v => v.Clip.Name == "ambience").State);
        // The ids the game holds reach the moved voices.
        backend.Resume(ambience);
        backend.Update();
        Assert.True(backend.IsPlaying(ambience));
        backend.Stop(music);
        Assert.False(device.IsPlayingClip("music"));
        Assert.True(backend.IsPlaying(backend.Play(Clip("effect", 1f), 1f, 1f, loop: false)));
        Assert.Equal(["music", "ambience", "effect"], device.Played);
    }

    [Fact]
    public void AVoiceThatEndedBeforeTheDeviceOpened_IsNotReplayed_AndNeverOpenedDevicesAreNotMade()
    {
        var device = new RecordingAudioBackend();
        // The factory throws if called, so building and disposing without Open must not touch it.
        using (new DeferredAudioBackend(() => throw new InvalidOperationException("must not open"))) { }

        using var backend = new DeferredAudioBackend(() => device);
        var click = backend.Play(Clip("click", 0.001f), 1f, 1f, loop: false);
        // The clip lasts one millisecond, and voices without a device run on real time, so a short
        // sleep outlasts it.
        Thread.Sleep(20);
        backend.Update();
        Assert.False(backend.IsPlaying(click));
        OpenAndUpdate(backend);
        Assert.Empty(device.Played);
    }
}
