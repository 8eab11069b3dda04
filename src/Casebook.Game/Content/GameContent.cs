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
            return holder.m_database ??= Load(GameHost.Current);
        }
    }

    /// <summary>
    /// Starts loading the records on another thread, so a start can open its window meanwhile; the first use of
    /// <see cref="Database"/> waits for them. Nothing else may use the host until the returned task ends.
    /// </summary>
    public static Task BeginLoad(GameHost host)
    {
        var holder = host.GetState<GameContent>();
        if (holder.m_database is not null) return Task.CompletedTask;
        return holder.m_loading ??= Task.Run(() => Load(host));
    }

    /// <summary>Replaces the records (tests use a database of their own).</summary>
    public static void Use(ContentDatabase database) => GameHost.Current.GetState<GameContent>().m_database = database;

    private static ContentDatabase Load(GameHost host)
    {
        var started = System.Diagnostics.Stopwatch.StartNew();
        var db = ContentDatabase.Load(host.Resources, ClipProvider.For(host).Resolver);
        host.Log.Write(LogLevel.Info, $"Content loaded: {db.Count} records in {started.Elapsed.TotalMilliseconds:0} ms ({db.Errors.Count} errors, {db.Warnings.Count} warnings).");
        return db;
    }
}
