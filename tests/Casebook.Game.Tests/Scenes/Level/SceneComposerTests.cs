/*
 * Checks how SceneComposer places items, clutter and shadows, using small pictures written as JSON
 * and then the shipped levels. A test loads its picture through LevelSceneWorld, takes the parsed
 * record from LevelRecords, composes it and measures the result with the helpers Size, Box,
 * DecorOrder and CoverShare. Positions are centres, so a piece's base is its Y less half its
 * height. In the composed props the shadows come first and the clutter pieces after them, and
 * several checks rely on that order.
 */
using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Content;
using Casebook.Game.Scenes.Level;
using Xunit.Abstractions;

namespace Casebook.Game.Tests.Scenes.Level;

/// <summary>
/// The scene composer on a small picture with two surfaces: items and clutter rest on their surface with a shadow
/// under them, in the same places on every build, the decor never hides most of an item, and faults are logged.
/// Then the scene check over every shipped level, printing its table.
/// </summary>
public class SceneComposerTests
{
    /// <summary>
    /// Inside this class File means this path and not System.IO.File. The composer's warnings are
    /// searched for it.
    /// </summary>
    private const string File = "content/LevelSceneScrob/Shelves.json";
    private const string Record = "{ \"levelName\": { \"FR\": \"Essai\", \"EN\": \"Trial\" } }";

    private readonly ITestOutputHelper m_output;

    public SceneComposerTests(ITestOutputHelper output) => m_output = output;

    /// <summary>
    /// The position is [0, 0] for each item, so any other position in the composed scene comes from
    /// its surface.
    /// </summary>
    private static string Item(string name, string sprite, string surface, bool clue = false) =>
        $"{{ \"name\": \"{name}\", \"sprite\": \"art/emoji/{sprite}.svg\", \"position\": [0, 0], \"size\": 120, \"surface\": \"{surface}\", " +
        $"\"is_key\": {(clue ? "true" : "false")}, \"localization\": {{ \"FR\": \"{name}\", \"EN\": \"{name}\" }} }}";

    /// <summary>
    /// Three items name a surface that exists, and lost names an attic that does not. The clutter
    /// asks for 60 parcels, 40 shells and 2 tangerines that go by the mango instead of a surface,
    /// plus 3 fish for a roof that is not declared. The expected counts in the first test come from
    /// these numbers.
    /// </summary>
    private static readonly string Picture =
        "{ \"tutorialItems\": [\"mango\"], \"backdrop\": { \"kind\": \"market\", \"light\": { \"color\": \"#FF8040\", \"strength\": 0.5, \"angle\": 0 }, \"surfaces\": [" +
        "{ \"name\": \"shelf\", \"kind\": \"shelf\", \"y\": 100, \"x0\": -600, \"x1\": 600, \"layer\": 0 }," +
        "{ \"name\": \"sand\", \"kind\": \"ground\", \"y\": -300, \"x0\": -1200, \"x1\": 1200, \"depth\": 200, \"layer\": 1 } ] }, " +
        "\"items\": [" + string.Join(", ", Item("key", "key", "shelf", clue: true), Item("crab", "crab", "sand"), Item("mango", "mango", "shelf"),
            Item("lost", "coin", "attic")) + "], " +
        "\"clutter\": [ { \"sprite\": \"art/emoji/package.svg\", \"surface\": \"shelf\", \"count\": 60, \"sizeMin\": 130, \"sizeMax\": 160 }," +
        "{ \"sprite\": \"art/emoji/shell.svg\", \"surface\": \"sand\", \"count\": 40, \"sizeMin\": 120, \"sizeMax\": 120 }," +
        "{ \"sprite\": \"art/emoji/tangerine.svg\", \"lookAlikeOf\": \"mango\", \"count\": 2 }," +
        "{ \"sprite\": \"art/emoji/fish.svg\", \"surface\": \"roof\", \"count\": 3 } ] }";

    /// <summary>
    /// Repeats the shelf's numbers from Picture, so the two must be changed together.
    /// </summary>
    private static SurfaceStruct Shelf => new() { y = 100f, x0 = -600f, x1 = 600f };

    [Fact]
    public void ItemsAndClutterRestOnTheirSurfaces_TheSameOnEveryBuild_AndNoItemIsHiddenPastTheLimit()
    {
        var positions = new List<Vector2[]>();
        // Each round builds a new world in a new folder, so equal positions cannot come from
        // anything kept in the first one.
        for (int build = 0; build < 2; build++)
        {
            using var world = LevelSceneWorld.WithFiles(("content/LevelScrob/Shelves.json", Record), (File, Picture));
            world.Load("Shelves");
            var scene = LevelRecords.Current.Database.Get<LevelSceneScrob>("Shelves")!;
            // Composes the loaded level's record once more, to get at props, layers and shadows
            // directly; the child counts at the end of the round tie this result to the scene that
            // was built.
            var composed = SceneComposer.Compose(scene, File);

            foreach (var item in composed.Items.Where(i => i.surface == "shelf"))
            {
                var size = SceneComposer.Size(item.sprite, item.size);
                // An item 120 high that stands on the shelf at 100 has its centre at 160, and 160
                // - 60 gives the shelf's line again.
                Assert.Equal(Shelf.y, item.position.Y - size.Y * 0.5f, 0.01f);
                Assert.InRange(item.position.X, Shelf.x0, Shelf.x1);
                Assert.NotEqual("", item.tint); // the scene's orange light is on it
            }
            var crab = composed.Items.Single(i => i.name == "crab");
            float crabBase = crab.position.Y - SceneComposer.Size(crab.sprite, crab.size).Y * 0.5f;
            // The sand starts at -300 and is 200 deep, running down the picture towards the
            // viewer, so a base may lie anywhere from -300 to -500.
            Assert.InRange(crabBase, -500f, -300f);
            // Without a usable surface the item keeps its authored position.
            Assert.Equal(new Vector2(0f, 0f), composed.Items.Single(i => i.name == "lost").position);

            // 60 + 40 + 2 pieces set, each over its own shadow; the fish on a roof the backdrop lacks are left out.
            Assert.Equal(102 + 3, composed.Shadows);
            // The 3 added above are the shadows of key, crab and mango; lost stands on nothing and
            // has none. Props holds shadows and pieces alike, 105 + 102 = 207.
            Assert.Equal(composed.Shadows + 102, composed.Props.Count);
            var mango = composed.Items.Single(i => i.name == "mango");
            foreach (var like in composed.Props.Where(p => p.sprite?.AssetPath == "art/emoji/tangerine.svg"))
                Assert.InRange(MathF.Abs(like.position.X - mango.position.X), 40f, 260f);

            // On the receding sand the nearer shells (all of one authored size) are drawn larger and later, over the farther ones.
            var shells = composed.Props.Where(p => p.sprite?.AssetPath == "art/emoji/shell.svg").ToList();
            var bases = shells.ConvertAll(p => p.position.Y - SceneComposer.Size(p.sprite, p.size).Y * 0.5f);
            // A lower base is nearer to the viewer, so bases that fall along the list mean the far
            // shells are drawn first.
            Assert.Equal(bases.OrderByDescending(b => b), bases);
            for (int i = 1; i < shells.Count; i++) Assert.True(shells[i].size >= shells[i - 1].size - 0.01f, "a nearer shell is not smaller");
            // The loop above would also accept shells of equal size, so the nearest must be over
            // five percent larger than the farthest.
            Assert.True(shells[^1].size > shells[0].size * 1.05f);

            // The item a tutorial shows has nothing in front of it, though sixty parcels crowd its shelf.
            var layered = composed.Items.ConvertAll(i => (SceneComposer.Box(i.position, SceneComposer.Size(i.sprite, i.size)), i.layer));
            var mangoBox = SceneComposer.Box(mango.position, SceneComposer.Size(mango.sprite, mango.size));
            // Skipping the shadows leaves the clutter pieces; of these, only the ones DecorOrder
            // puts in front of the items can hide the mango.
            var fronts = composed.Props.Skip(composed.Shadows).Select(p => (Box: SceneComposer.Box(p.position, SceneComposer.Size(p.sprite, p.size)), p.layer))
                .Where(p => DecorOrder.InFront(p.Box, p.layer, layered)).Select(p => p.Box);
            Assert.Equal(0f, CoverShare.Of(mangoBox, fronts));

            var check = SceneCheck.Check(scene, composed);
            Assert.Empty(check.OverCovered);
            // Guards the check before it: a scene in which no clutter overlaps an item would pass
            // that one without testing the limit.
            Assert.True(check.PartlyCovered > 0f, "some clutter stands in front of an item");

            var warnings = world.Lines(LogLevel.Warning).Select(l => l.Message).Where(m => m.Contains(File)).ToList();
            Assert.Contains(warnings, w => w.Contains("item 'lost'") && w.Contains("'attic'"));
            // Clutter is counted from zero, so the fish, fourth in the list, are clutter 3.
            Assert.Contains(warnings, w => w.Contains("clutter 3") && w.Contains("'roof'"));

            var items = world.Session.itemsContainer!.Transform;
            positions.Add(Enumerable.Range(0, items.ChildCount).Select(i => items.GetChild(i).GameObject.RectTransform!.AnchoredPosition).ToArray());
            // Every composed prop, shadows included, must end up in one of the two layers, behind
            // or in front of the items.
            Assert.Equal(composed.Props.Count, world.Named("PropsBehind")!.Transform.ChildCount + world.Named("PropsInFront")!.Transform.ChildCount);
        }
        // Compares the items' coordinates one by one with no tolerance, so the placement has to be
        // exactly repeatable.
        Assert.Equal(positions[0], positions[1]);
    }

    [Fact]
    public void ThingsHungOnARailOrPinnedToABoardCastNoShadow_ThoseOnAShelfDo()
    {
        // The rail and the board hang at 300 and the shelf stands at -200, far enough apart to
        // tell from a shadow's height which surface it belongs to.
        string hung = "{ \"backdrop\": { \"kind\": \"tailor\", \"surfaces\": [" +
            "{ \"name\": \"rack\", \"kind\": \"rail\", \"y\": 300, \"x0\": -600, \"x1\": 0 }," +
            "{ \"name\": \"notes\", \"kind\": \"board\", \"y\": 300, \"x0\": 100, \"x1\": 700 }," +
            "{ \"name\": \"shelf\", \"kind\": \"shelf\", \"y\": -200, \"x0\": -600, \"x1\": 600 } ] }, " +
            "\"items\": [" + string.Join(", ", Item("dress", "dress", "rack"), Item("memo", "memo", "notes"), Item("thread", "thread", "shelf")) + "], " +
            "\"clutter\": [ { \"sprite\": \"art/emoji/coat.svg\", \"surface\": \"rack\", \"count\": 3 }," +
            "{ \"sprite\": \"art/emoji/yarn.svg\", \"surface\": \"shelf\", \"count\": 2 } ] }";
        using var world = LevelSceneWorld.WithFiles(("content/LevelScrob/Shelves.json", Record), (File, hung));
        world.Load("Shelves");
        var composed = SceneComposer.Compose(LevelRecords.Current.Database.Get<LevelSceneScrob>("Shelves")!, File);
        // Three coats, two balls of yarn and three items make 8. This shows that nothing was left
        // out, which would also lower the shadow count.
        Assert.Equal(8, composed.Props.Count - composed.Shadows + composed.Items.Count);
        // The thread and the two balls of yarn on the shelf, and nothing else.
        Assert.Equal(3, composed.Shadows);
        // The range lies around the shelf's line at -200, so a shadow under the rack or the board
        // at 300 would fall outside it.
        Assert.All(composed.Props.Take(composed.Shadows), s => Assert.InRange(s.position.Y, -260f, -180f));
    }

    /// <summary>
    /// Composes one crowded scene twice, changing only the behind flag. The floor's line is at 40
    /// and the shelf's at 100, so a crate 150 high standing at 40 reaches 190, well into the items.
    /// The floor's layer is also above the shelf's.
    /// </summary>
    [Fact]
    public void ClutterKeptBehindNeverCoversAnItem_ThoughTheSameClutterByDefaultDoes()
    {
        // Crates on a floor in front of the shelf, tall enough to reach over the items standing on it.
        string Crowded(bool behind) => "{ \"backdrop\": { \"kind\": \"market\", \"surfaces\": [" +
            "{ \"name\": \"shelf\", \"kind\": \"shelf\", \"y\": 100, \"x0\": -600, \"x1\": 600, \"layer\": 0 }," +
            "{ \"name\": \"floor\", \"kind\": \"ground\", \"y\": 40, \"x0\": -600, \"x1\": 600, \"depth\": 60, \"layer\": 1 } ] }, " +
            "\"items\": [" + string.Join(", ", Item("key", "key", "shelf"), Item("crab", "crab", "shelf"), Item("mango", "mango", "shelf")) + "], " +
            $"\"clutter\": [ {{ \"sprite\": \"art/emoji/package.svg\", \"surface\": \"floor\", \"count\": 80, \"sizeMin\": 150, \"sizeMax\": 170, \"behind\": {(behind ? "true" : "false")} }} ] }}";
        var composed = new List<ComposedScene>();
        // The order matters: index 0 holds the default scene and index 1 the one with its clutter
        // kept behind.
        foreach (bool behind in new[] { false, true })
        {
            using var world = LevelSceneWorld.WithFiles(("content/LevelScrob/Shelves.json", Record), (File, Crowded(behind)));
            world.Load("Shelves");
            composed.Add(SceneComposer.Compose(LevelRecords.Current.Database.Get<LevelSceneScrob>("Shelves")!, File));
        }
        // The most of one item that crates in front of it hide.
        static float Covered(ComposedScene c)
        {
            var items = c.Items.ConvertAll(i => (Box: SceneComposer.Box(i.position, SceneComposer.Size(i.sprite, i.size)), i.layer));
            var fronts = c.Props.Skip(c.Shadows).Select(p => (Box: SceneComposer.Box(p.position, SceneComposer.Size(p.sprite, p.size)), p.layer))
                .Where(p => DecorOrder.InFront(p.Box, p.layer, items)).Select(p => p.Box).ToList();
            // Takes the worst case over the items, so a result of zero means that none of them is
            // covered at all.
            return items.Max(i => CoverShare.Of(i.Box, fronts));
        }
        // Without this the zero below would prove little, since the crates might simply have
        // missed the items.
        Assert.True(Covered(composed[0]) > 0.1f, "by default some crates stand in front of the items");
        Assert.Equal(0f, Covered(composed[1]));
    }

    [Fact]
    public void EveryShippedLevelKeepsItsItemsInTheOpen_MeetsTheDensityGoals_AndItsTableIsPrinted()
    {
        // No level is loaded here; creating the world is enough for LevelRecords.Current to hold
        // the shipped records.
        using var world = LevelSceneWorld.Shipped();
        var rows = new List<SceneCheckRow>();
        foreach (var id in LevelSceneWorld.ShippedLevels().Select(a => (string)a[0]))
        {
            var scene = LevelRecords.Current.Database.Get<LevelSceneScrob>(id)!;
            rows.Add(SceneCheck.Check(scene, $"content/LevelSceneScrob/{id}.json"));
        }
        // Written before the assertions, so the table is there to read when a level fails.
        m_output.WriteLine(SceneCheckRow.Header);
        foreach (var row in rows) m_output.WriteLine(row.ToString());
        m_output.WriteLine(SceneCheckRow.Legend);
        Assert.DoesNotContain(rows, r => r.Fails);
        // Gathers the missed goals of all levels, each with its level's name, so one failing run
        // lists them together.
        var missed = rows.SelectMany(r => r.GoalsMissed().Select(m => r.Level + ": " + m)).ToList();
        Assert.True(missed.Count == 0, string.Join("\n", missed));
    }
}
