using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using Casebook.Engine;
using Casebook.Game.Audio.Synthesis;

namespace Casebook.Game.Audio;

/// <summary>
/// Serves the game's audio clips by name ("Musique 01", "sfx/WinGame", "Music/RoyaltyFree/desert-night"): one clip
/// object per name, whose samples are read from the synthesizer's cache, or synthesized, only when first played.
/// Each host has its own provider over &lt;DataFolder&gt;/cache/audio/.
/// </summary>
public sealed class ClipProvider
{
    /// <summary>Where a host's clip files live, under its data folder.</summary>
    public const string CacheFolder = "cache/audio";

    // A clip that cannot be read plays this long a silence instead.
    private const float FallbackSeconds = 0.1f;

    private sealed class ProviderSlot
    {
        public ClipProvider? Provider;
    }

    private readonly Func<string, AudioClip> m_source;
    private readonly ConcurrentDictionary<string, AudioClip> m_clips = new(StringComparer.Ordinal);
    private readonly Func<string, AudioClip> m_create;
    private Task? m_warmUp;

    /// <summary>A provider over a clip cache.</summary>
    public ClipProvider(ClipCache cache) : this(cache.Get) => Cache = cache;

    /// <summary>A provider over another clip source, which must give music as stereo and effects as mono at the synthesizer's rate.</summary>
    internal ClipProvider(Func<string, AudioClip> source)
    {
        m_source = source;
        m_create = Create;
        Resolver = Load;
    }

    /// <summary>The cache behind the clips; null for a provider over another source.</summary>
    public ClipCache? Cache { get; }

    /// <summary>The clip lookup to give the content loader for <c>Sound.audioClip</c> fields.</summary>
    public Func<string, AudioClip?> Resolver { get; }

    /// <summary>The provider of the current host.</summary>
    public static ClipProvider Current => For(GameHost.Current);

    /// <summary>The host's provider, created on first use over its data folder's cache (or the folder its options name).</summary>
    public static ClipProvider For(GameHost host)
    {
        var slot = host.GetState<ProviderSlot>();
        return slot.Provider ??= new ClipProvider(new ClipCache(host.Options.SoundCacheFolder ?? Path.Combine(host.DataFolder, CacheFolder), host.SavesNothing));
    }

    /// <summary>Makes <paramref name="provider"/> the host's provider (before any clip has been asked for).</summary>
    internal static void Use(GameHost host, ClipProvider provider) => host.GetState<ProviderSlot>().Provider = provider;

    /// <summary>
    /// The clip called <paramref name="name"/>, the same object on every call; null for a name the synthesizer does
    /// not make. Its samples load when first read.
    /// </summary>
    public AudioClip? Load(string name)
    {
        if (string.IsNullOrEmpty(name) || !SoundCatalog.Contains(name)) return null;
        return m_clips.GetOrAdd(name, m_create);
    }

    /// <summary>
    /// Prepares, on a background thread, the cache files of <paramref name="names"/> (every clip of the game by
    /// default), so that later plays only read them. Runs once per provider; later calls return the same task.
    /// </summary>
    public Task StartWarmUp(IReadOnlyCollection<string>? names = null)
    {
        if (m_warmUp is not null) return m_warmUp;
        if (Cache is not { } cache) return m_warmUp = Task.CompletedTask;
        var wanted = names ?? SoundCatalog.All;
        m_warmUp = Task.Run(() =>
        {
            var clock = Stopwatch.StartNew();
            try
            {
                cache.WarmUp(wanted);
                Log.Info(string.Create(CultureInfo.InvariantCulture, $"Audio cache: {wanted.Count} clips ready in {cache.Folder} after {clock.Elapsed.TotalSeconds:0.0} s."));
            }
            catch (Exception e)
            {
                Log.Error($"Audio cache: preparing {cache.Folder} failed ({e.Message}); clips will be made when first played.");
            }
        });
        return m_warmUp;
    }

    private AudioClip Create(string name)
    {
        int channels = SoundCatalog.IsMusic(name) ? 2 : 1;
        return new AudioClip(name, ClipSynthesizer.SampleRate, channels, () => ReadSamples(name, channels));
    }

    private float[] ReadSamples(string name, int channels)
    {
        try
        {
            var clip = m_source(name);
            if (clip.Channels == channels && clip.SampleRate == ClipSynthesizer.SampleRate) return clip.Samples;
            Log.Error($"Audio: clip \"{name}\" came with {clip.Channels} channels at {clip.SampleRate} Hz instead of {channels} at " +
                $"{ClipSynthesizer.SampleRate} Hz; playing silence.");
        }
        catch (Exception e)
        {
            Log.Error($"Audio: loading clip \"{name}\" failed ({e.Message}); playing silence.");
        }
        return new float[(int)(ClipSynthesizer.SampleRate * FallbackSeconds) * channels];
    }
}
