using Casebook.Engine;
using Casebook.Game.Audio;

namespace Casebook.Game.Content;

/// <summary>
/// The authored records of the running game, loaded once from content/ (with sound clips resolved lazily through the
/// clip provider) and shared by every scene builder.
/// </summary>
public sealed class GameContent
{
    private ContentDatabase? m_database;
    private Task<ContentDatabase>? m_loading;

    /// <summary>The current game's records, loaded on first use.</summary>
    public static ContentDatabase Database
    {
        get
        {
            var holder = GameHost.Current.GetState<GameContent>();
            if (holder.m_database is null && holder.m_loading is { } loading) holder.m_database = loading.GetAwaiter().GetResult();
            return holder.m_database ??= Load(GameHost.Current.Resources, ClipProvider.Current.Resolver, GameHost.Current.Log);
        }
    }

    /// <summary>
    /// Starts loading the records on another thread, so a start can install the game and open its window meanwhile;
    /// the first use of <see cref="Database"/> waits for them. The load takes what it needs of the host here and
    /// touches nothing else of it, so the host may be used while it runs.
    /// </summary>
    public static Task BeginLoad(GameHost host)
    {
        var holder = host.GetState<GameContent>();
        if (holder.m_database is not null) return Task.CompletedTask;
        if (holder.m_loading is { } loading) return loading;
        var resources = host.Resources;
        var clips = ClipProvider.For(host).Resolver;
        var log = host.Log;
        return holder.m_loading = Task.Run(() => Load(resources, clips, log));
    }

    /// <summary>Replaces the records (tests use a database of their own).</summary>
    public static void Use(ContentDatabase database) => GameHost.Current.GetState<GameContent>().m_database = database;

    private static ContentDatabase Load(ResourceStore resources, Func<string, AudioClip?> clips, LogBook log)
    {
        var started = System.Diagnostics.Stopwatch.StartNew();
        var db = ContentDatabase.Load(resources, clips);
        log.Write(LogLevel.Info, $"Content loaded: {db.Count} records in {started.Elapsed.TotalMilliseconds:0} ms ({db.Errors.Count} errors, {db.Warnings.Count} warnings).");
        return db;
    }
}
