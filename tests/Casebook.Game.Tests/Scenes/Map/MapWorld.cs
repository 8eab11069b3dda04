using Casebook.Engine;
using Casebook.Game.Content;
using Casebook.Game.Map;
using Casebook.Game.Progress;
using Casebook.Game.Scenes.Map;

namespace Casebook.Game.Tests.Scenes.Map;

/// <summary>
/// A headless game on the shipped content with the map, the flow scenes and, for every level id, a bare stand-in
/// scene (building the real levels is not what these tests look at).
/// </summary>
internal sealed class MapWorld : IDisposable
{
    public MapWorld()
    {
        Host = new HeadlessHost(new HostOptions { DataFolder = HeadlessHost.NewTempFolder(), Seed = 1, EchoLevel = null });
        Host.Scenes.Register(MapSceneBuilder.SceneName, MapSceneBuilder.Build);
        FlowScenes.Register(Host.Scenes);
        foreach (var level in GameContent.Database.All<LevelScrob>())
            Host.Scenes.Register(level.name, _ => new GameObject("StandIn-" + level.name));
    }

    public HeadlessHost Host { get; }

    public ZoneUnlocker Map => GameObject.Find(ZoneUnlocker.LEVEL_BASE)!.GetComponent<ZoneUnlocker>()!;

    public MenuLevel Card(int position) => Map.m_levels[position].GetComponent<MenuLevel>()!;

    public string ActiveScene => Host.Scenes.ActiveScene.Name;

    /// <summary>Marks every chapter intro as played, so no dialogue layer covers the map.</summary>
    public MapWorld SkipIntros()
    {
        foreach (var chapter in GameContent.Database.All<ChapterScrob>())
            Host.Prefs.SetInt(ProgressKeys.ChapterIntroKey(chapter), 1);
        return this;
    }

    /// <summary>Opens the map and lets the set-up and the chapter intro's start run.</summary>
    public MapWorld Open(int frames = 10)
    {
        Host.Load(MapSceneBuilder.SceneName, frames);
        return this;
    }

    public IEnumerable<string> Errors() => Host.LogLines.Where(l => l.Level >= LogLevel.Error).Select(l => l.Message);

    public void Dispose() => Host.Dispose();
}
