using System.Collections.Concurrent;
using Casebook.Engine;
using Casebook.Game.Audio.Synthesis;

namespace Casebook.Game.Tests.Audio.Synthesis;

/// <summary>Every catalogue clip, synthesized once for all the tests that inspect them.</summary>
public sealed class CatalogueFixture
{
    public CatalogueFixture()
    {
        var clips = new ConcurrentDictionary<string, AudioClip>();
        Parallel.ForEach(SoundCatalog.All, name => clips[name] = ClipSynthesizer.Synthesize(name));
        Clips = clips;
    }

    public IReadOnlyDictionary<string, AudioClip> Clips { get; }
}
