/*
 * Times loading a generated content tree, so the figures do not depend on the shipped files. Setup
 * writes art, then JSON records, then the text table under a temporary root. Records refer to each
 * other by file name and to art by path, so the generators have to agree on ids, counts and array
 * orders. A new host is made on that root before an iteration and disposed after it, outside the
 * timed part. Both benchmarks load through Records, which throws on any error or warning, so a
 * tree the loader no longer accepts stops the run instead of yielding a figure.
 */
using System.Globalization;
using System.Text;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Casebook.Engine;
using Casebook.Game.Content;
using Casebook.Game.Core.Localization;

namespace Casebook.Bench;

/// <summary>
/// Loading every record of a full game's content at start: 3 chapters of 6 levels, each level with dialogue
/// sequences, mini-game settings and a scene record of 40 items and 30 props, plus the story, tuning, sound and clue
/// records, 320 pieces of art of a real emoji's weight (about 20 KB each) and the interface text table. The goal is
/// under 100 ms.
/// "FirstLoad" is the first load in a fresh process (code not yet compiled, as at game start); "Steady" is a reload.
/// Each load gets a fresh host, so sprites are read from their files every time.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.ColdStart, launchCount: 10, warmupCount: 0, iterationCount: 1, id: "FirstLoad")]
[SimpleJob(RunStrategy.Monitoring, warmupCount: 5, iterationCount: 30, id: "Steady")]
public class ContentLoadBench
{
    /// <summary>
    /// Some references are built without a modulo, which sets lower bounds here: s_kinds needs an
    /// entry for each level of a chapter, the clues use item0 to item17, the epilogue uses prop0 to
    /// prop11, and the cast uses face0 to face79.
    /// </summary>
    private const int Chapters = 3, LevelsPerChapter = 6, ItemsPerLevel = 40, PropsPerLevel = 30;
    private const int ItemArt = 200, PropArt = 40, Faces = 80;
    private static readonly string[] s_kinds = ["Beach", "Market", "Street", "Port", "Interior", "Rooftop"];
    /// <summary>
    /// A name here is both a content folder and a case in SettingsField and Settings. Its index is
    /// also written as selectedMiniGame (n % 4), so reordering or extending the list means changing
    /// that number too.
    /// </summary>
    private static readonly string[] s_games = ["DragAndDrop", "ObjectStack", "PairGame", "RotatePuzzle"];

    private string m_root = "";
    private HeadlessHost? m_host;

    [GlobalSetup]
    public void Setup()
    {
        // BenchmarkDotNet runs this setup in each process it launches, so the random suffix keeps
        // the tree of one run from mixing with that of another.
        m_root = Path.Combine(Path.GetTempPath(), "casebook-bench-content-" + Guid.NewGuid().ToString("N"));
        GenerateArt();
        GenerateRecords();
        GenerateTable();
    }

    /// <summary>
    /// The hosts' data folders lie under the same root, so this one delete removes them along with
    /// the art and records.
    /// </summary>
    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(m_root, recursive: true);

    [IterationSetup]
    public void NewHost()
    {
        // The data folder gets a new name for each host, so nothing saved there by an earlier
        // iteration is found by the next; only the resource root is shared.
        m_host = new HeadlessHost(new HostOptions
        {
            DataFolder = Path.Combine(m_root, "data-" + Guid.NewGuid().ToString("N")), ResourceRoot = m_root, Seed = 1,
            InMemoryPreferences = true, EchoLevel = null,
        });
    }

    [IterationCleanup]
    public void DisposeHost() => m_host?.Dispose();

    [Benchmark]
    public int LoadRecords() => Records().Count;

    [Benchmark]
    public int LoadRecordsAndTable()
    {
        // The same work as LoadRecords plus the table, so the cost of the table is the difference
        // between the two results. Returning the count keeps the load from being optimised away as
        // unused.
        int count = Records().Count;
        LocalizationManager.LoadLocalizedText("en");
        return count;
    }

    private ContentDatabase Records()
    {
        var db = ContentDatabase.Load(m_host!.Resources);
        // Errors come before warnings in the joined list, so the exception carries the first error
        // if there is one, and otherwise the first warning.
        if (db.Errors.Count > 0 || db.Warnings.Count > 0) throw new InvalidOperationException(db.Errors.Concat(db.Warnings).First());
        return db;
    }

    private void Write(string relative, string text)
    {
        // An existing file is overwritten without notice, so two records given the same path would
        // leave one on disk and make the load smaller than intended.
        var full = Path.Combine(m_root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }

    // About 20 KB each, like the emoji art, with the size on the root element as real files have it.
    private void GenerateArt()
    {
        var body = new StringBuilder();
        // The multiplier is a uint, so the product with an int is computed as a long and cannot
        // overflow for i below 400. The remainder fits six hex digits: i = 1 gives the path "M1
        // 1l3 1h-2z" filled with #377A4F. The invariant culture keeps the number format the same
        // on any machine.
        for (int i = 0; i < 400; i++) body.Append(CultureInfo.InvariantCulture, $"<path d=\"M{i % 36} {i % 29}l3 {i % 7}h-2z\" fill=\"#{i * 2654435761 % 0xFFFFFF:X6}\"/>\n");
        // Every file gets the same body under its own name, so sprites differ by path and not by
        // parsing cost.
        void Art(string name) => Write("assets/art/gen/" + name + ".svg", $"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 36 36\">\n{body}</svg>\n");
        for (int i = 0; i < ItemArt; i++) Art("item" + i);
        for (int i = 0; i < PropArt; i++) Art("prop" + i);
        for (int i = 0; i < Faces; i++) Art("face" + i);
    }

    /// <summary>
    /// The text goes into the JSON unescaped, so callers must pass none with a quote, a backslash
    /// or a line break.
    /// </summary>
    private static string Text(string en) => $$"""{ "FR": "{{en}} (fr)", "EN": "{{en}}", "WOLOF": "{{en}} (wo)" }""";

    private static string Dialogues(int count, int seed) => string.Join(",\n", Enumerable.Range(0, count).Select(d =>
        $$"""    { "characterName": "Character{{(seed + d) % 10}}", "avatar": "art/gen/face{{(seed + d * 3) % Faces}}.svg", "position": "{{(d % 2 == 0 ? "Left" : "Right")}}", "localization": {{Text($"Line {d} of a conversation in the story, long enough to wrap on a phone screen {seed}")}} }"""));

    private static string Sequence(string id, string trigger, int lines, int seed) =>
        $$"""{ "sequenceId": "{{id}}", "triggerTime": "{{trigger}}", "dialogues": [ {{Dialogues(lines, seed)}} ] }""";

    private void GenerateRecords()
    {
        var chapters = new List<string>();
        var clueChapters = new List<string>();
        for (int c = 0; c < Chapters; c++)
        {
            var objectives = new List<string>();
            var clues = new List<string>();
            for (int l = 0; l < LevelsPerChapter; l++)
            {
                // Numbers the levels 0 to 17 across the chapters. For c = 2 and l = 5, n is 17,
                // the id is "3-6-Rooftop" and the game is ObjectStack (17 % 4 = 1).
                int n = c * LevelsPerChapter + l;
                string id = $"{c + 1}-{l + 1}-{s_kinds[l]}";
                string game = s_games[n % s_games.Length];
                // The id is the file name of the level, its mini-game settings and its scene, and
                // the chapter objective points to it as well. A different id in any one of them
                // would break the link.
                Write($"content/LevelScrob/{id}.json", $$"""
                    { "levelName": {{Text(s_kinds[l] + " " + (c + 1))}}, "cover": "art/gen/prop{{n % PropArt}}.svg", "maxStars": 5,
                      "numberOfStarsToAnalyse": {{n + 1}}, "requiredStars": {{2 * l + 2}}, "levelMusicName": "Musique 0{{c + 1}}",
                      "sequence": [ {{Sequence(id + "_begin", "Beginning", 10, n)}}, {{Sequence(id + "_found", "ClueFound", 8, n + 1)}}, {{Sequence(id + "_clue", "ClueDialogue", 6, n + 2)}} ],
                      "levelClueSprite": "art/gen/item{{n}}.svg", "selectedMiniGame": {{n % 4}}, "{{SettingsField(game)}}": "{{id}}" }
                    """);
                Write($"content/{game}/{id}.json", Settings(game, n));
                Write($"content/LevelSceneScrob/{id}.json", Scene(n));
                objectives.Add($$"""{ "objectiveId": "{{id}}_objective", "description": { "en": "Find the clue of {{id}}", "fr": "Trouve l'indice de {{id}}", "wolof": "" }, "levelScrob": "{{id}}" }""");
                clues.Add($$"""{ "levelIndex": {{l}}, "clue": "art/gen/item{{n}}.svg" }""");
            }
            Write($"content/ChapterScrob/Chapter{c + 1}.json", $$"""
                { "chapterName": {{Text("Chapter " + (c + 1) + " The Old Port")}}, "musicName": "Map", "blueprint": "art/gen/prop{{c}}.svg",
                  "objectives": [ {{string.Join(",\n", objectives)}} ], "sequence": [ {{Sequence($"chapter{c + 1}_intro", "Beginning", 12, c)}} ] }
                """);
            chapters.Add($"\"Chapter{c + 1}\"");
            clueChapters.Add($$"""{ "chapterIndex": {{c}}, "levelClues": [ {{string.Join(", ", clues)}} ] }""");
        }
        Write("content/LevelsProgressionScrob/Game.json", $$"""{ "m_chapters": [ {{string.Join(", ", chapters)}} ] }""");
        // Each clue names the same item{n} picture as the levelClueSprite of its level.
        Write("content/LevelsClue/Clues.json", $$"""{ "chapterClues": [ {{string.Join(",\n", clueChapters)}} ] }""");
        Write("content/IntroScrob/Intro.json", $$"""{ "dialogues": [ {{Dialogues(24, 7)}} ] }""");
        Write("content/EpilogueScrob/Epilogue.json", $$"""{ "musicName": "Ending", "sequences": [ {{string.Join(",\n", Enumerable.Range(0, 12).Select(i =>
            $$"""{ "background": "art/gen/prop{{i}}.svg", "rightCharacter": "art/gen/face{{i}}.svg", "leftCharacter": "art/gen/face{{i + 8}}.svg", "sentence": {{Text("Epilogue sentence " + i)}} }"""))}} ] }""");
        // Ten characters with eight expressions use the faces exactly once each: character a,
        // expression k is face a * 8 + k, ending at 9 * 8 + 7 = 79.
        Write("content/AvatarContainer/Cast.json", $$"""{ "avatar": [ {{string.Join(",\n", Enumerable.Range(0, 10).Select(a =>
            $$"""{ "name": "Character{{a}}", "sprites": { {{string.Join(", ", new[] { "NEUTRAL", "HAPPY", "SHOCKED", "SAD", "ANGRY", "CONFUSED", "WORRIED", "SPECIAL" }.Select((e, k) => $"\"{e}\": \"art/gen/face{a * 8 + k}.svg\""))}} } }"""))}} ] }""");
        // Three named scenes and 18 levels give 21 records of 20 sounds, the first of each being
        // the looping music.
        foreach (var scene in new[] { "MenuLevel_v2", "Intro", "SplashScreen" }.Concat(Enumerable.Range(0, Chapters * LevelsPerChapter).Select(i => "Level" + i)))
            Write($"content/SoundScrob/{scene}.json", $$"""{ "sounds": [ {{string.Join(",\n", Enumerable.Range(0, 20).Select(s =>
                $$"""{ "audioType": "{{(s == 0 ? "music" : "sfx")}}", "clipName": "Sound {{s}}", "isLoop": {{(s == 0 ? "true" : "false")}}, "volume": 0.8 }"""))}} ] }""");
        // Each combo part starts at the limit where the one before it ends. Their colours use
        // three notations (hex with alpha, an object of components, hex without alpha), so the
        // load has to parse each.
        Write("content/ScoreScrob/Default.json", """
            { "baseScore": 1000, "accuracyBonus": 5000, "accuracyMalus": 250, "hintBonus": 5000, "hintMalus": 1000,
              "comboBonus": [ { "part": "Part1", "startLimit": 0, "endLimit": 2, "amount": 100, "Color": "#FFD23FFF", "comboTextSizePercentage": 100 },
                              { "part": "Part2", "startLimit": 2, "endLimit": 4, "amount": 250, "Color": { "r": 1, "g": 0.55, "b": 0.1 }, "comboTextSizePercentage": 115 },
                              { "part": "Part3", "startLimit": 4, "endLimit": 6, "amount": 500, "Color": "#E8352B", "comboTextSizePercentage": 130 } ],
              "objectsNumberForStar1": 8, "objectsNumberForStar2": 10, "objectsNumberForStar3": 12, "objectsNumberForStar4": 14, "objectsNumberForStar5": 16,
              "pointsToFillStar1": 35000, "pointsToFillStar2": 60000, "pointsToFillStar3": 90000, "pointsToFillStar4": 110000, "pointsToFillStar5": 160000,
              "minLeaderboardScore": 5000, "maxLeaderboardScore": 40000, "comboDuration": 6, "comboIncreaseAmount": 1.5, "comboDecreasePercentage": 1 }
            """);
        Write("content/GameModeConfig/Default.json", """{ "timeChallengeDuration": 120, "missClickPenaltyInSeconds": 5, "areMiniGamesEnabled": true, "bulbAnimTime": 10 }""");
        Write("content/TimeChallengeScrob/Default.json", """{ "numberToFillFirstStar": 8, "numberToFillSecondStar": 16, "numberToFillThirdStar": 24 }""");
    }

    /// <summary>
    /// The last case takes any other name, so a game added to s_games without a case here would be
    /// written under the rotate puzzle's field. Settings has a similar fallback, a block grid that
    /// DragAndDrop and RotatePuzzle share.
    /// </summary>
    private static string SettingsField(string game) => game switch
    {
        "DragAndDrop" => "dragAndDropPuzzleGameSettings",
        "ObjectStack" => "objectStackGameSettings",
        "PairGame" => "pairGameSettings",
        _ => "rotatePuzzleGameSettings",
    };

    private static string Settings(string game, int n)
    {
        // Picks consecutive items starting at n * 7 + offset. For the pair game of level 2 the
        // offsets 0, 3 and 8 give items 14 to 16, 17 to 21 and 22 to 28, so no picture appears in
        // two difficulties.
        string Sprites(int count, int offset) => string.Join(", ", Enumerable.Range(0, count).Select(i => $"\"art/gen/item{(n * 7 + offset + i) % ItemArt}.svg\""));
        return game switch
        {
            "PairGame" => $$"""{ "m_difficulty": "MEDIUM", "m_spritesEasy": [ {{Sprites(3, 0)}} ], "m_spritesMedium": [ {{Sprites(5, 3)}} ], "m_spritesHard": [ {{Sprites(7, 8)}} ] }""",
            "ObjectStack" => $$"""{ "m_difficulty": 1, "m_sprites": [ {{Sprites(8, 0)}} ] }""",
            _ => """{ "m_blocksPerLine": 4, "m_blocksPerColumn": 3 }""",
        };
    }

    private static string Scene(int n)
    {
        // Levels 0 to 4 cover all 200 item pictures in blocks of 40, and level 5 starts again at
        // item0. The ".5" is appended as text to a whole number, so item 1 lies at x = 73 - 1500,
        // written -1427.5. Only item 0 is the key.
        var items = Enumerable.Range(0, ItemsPerLevel).Select(i => string.Create(CultureInfo.InvariantCulture,
            $$"""{ "name": "item{{i}}", "sprite": "art/gen/item{{(n * ItemsPerLevel + i) % ItemArt}}.svg", "position": [ {{i * 73 % 3000 - 1500}}.5, {{i * 41 % 1600 - 800}} ], "size": {{120 + i}}, "rotation": {{i * 9 % 40 - 20}}, "flipX": {{(i % 3 == 0 ? "true" : "false")}}, "tint": "{{(i % 5 == 0 ? "#FFE0C0" : "")}}", "localization": {{Text("Object " + i)}}, "is_key": {{(i == 0 ? "true" : "false")}}, "minStars": {{i % 3}}, "maxStars": 5, "level": {{n}}, "power": 1, "layer": {{i % 6}} }"""));
        // Positions are objects with x and y here but arrays for the items, so both notations are
        // read. Prop 1 lies at (-1403, -747).
        var props = Enumerable.Range(0, PropsPerLevel).Select(i => string.Create(CultureInfo.InvariantCulture,
            $$"""{ "sprite": "art/gen/prop{{(n + i) % PropArt}}.svg", "position": { "x": {{i * 97 % 3000 - 1500}}, "y": {{i * 53 % 1600 - 800}} }, "size": {{300 + i * 5}}, "rotation": 0, "flipX": false, "tint": "#C8B090", "layer": {{i % 4}} }"""));
        return $$"""
            { "backdrop": { "palette": [ "#F4D6A0", "#5BA3C9", "#2F6F8F", "#E8B36A" ], "horizon": 0.42, "kind": "beach", "width": 3200, "height": 1800 },
              "maxObjectsToShow": 3, "tutorialItems": [ "item1", "item2", "item3" ],
              "items": [ {{string.Join(",\n", items)}} ],
              "props": [ {{string.Join(",\n", props)}} ] }
            """;
    }

    private void GenerateTable()
    {
        // English is the one table generated, matching the language that LoadRecordsAndTable asks
        // for.
        var items = Enumerable.Range(0, 400).Select(i => $$"""{ "key": "KEY_{{i}}", "value": "Interface text number {{i}}" }""");
        Write("content/Localization/en.json", $$"""{ "items": [ {{string.Join(",\n", items)}} ] }""");
    }
}
