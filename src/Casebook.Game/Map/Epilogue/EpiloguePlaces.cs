using Casebook.Engine;
using Casebook.Game.Content;
using Casebook.Game.Scenes.Level;

namespace Casebook.Game.Map;

/// <summary>
/// The places of the epilogue's pages: each page picture is a crop of a level's backdrop (left, top and width as
/// shares of it), and its characters stand in that level's light.
/// </summary>
public static class EpiloguePlaces
{
    /// <summary>A page picture's name, the level whose place it shows, and the crop.</summary>
    public sealed record Page(string Name, string Level, float X, float Y, float W);

    public static readonly IReadOnlyList<Page> Pages = new Page[]
    {
        new("epilogue-sunset", "2-6-Monument", 0.05f, 0.1f, 0.6f),
        new("epilogue-dance", "2-6-Monument", 0.3f, 0.2f, 0.6f),
        new("epilogue-sea", "1-3-Port", 0.0f, 0.05f, 0.62f),
        new("epilogue-goree", "1-6-Island", 0.05f, 0.0f, 0.62f),
        new("epilogue-necklace", "1-6-Island", 0.3f, 0.15f, 0.45f),
        new("epilogue-notebook", "1-4-Street", 0.2f, 0.1f, 0.6f),
    };

    /// <summary>
    /// The colour a character takes standing in the place of <paramref name="picture"/>: its level's light; white
    /// for a picture of no listed place or a level without a light.
    /// </summary>
    public static Color LightOn(Sprite? picture)
    {
        var page = picture is null ? null : Pages.FirstOrDefault(p => p.Name == picture.Name);
        if (page is null || !GameContent.Database.TryGet<LevelSceneScrob>(page.Level, out var scene) || scene is null) return Color.White;
        return Color.Hex(SceneLight.Tint("#FFFFFF", scene.backdrop?.light, LevelFiles.Scene(page.Level)));
    }
}
