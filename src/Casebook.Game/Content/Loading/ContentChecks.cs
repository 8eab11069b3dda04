using System.Globalization;
using System.Text.Json;

namespace Casebook.Game.Content;

/// <summary>
/// What a record may hold as JSON but the game cannot use: each is one warning naming the file and field, and, where
/// the game would otherwise fail (a division by zero, a negative price), the sane value the game uses instead.
/// </summary>
internal static class ContentChecks
{
    public static void Check(JsonElement json, ContentRecord record, BindContext ctx)
    {
        switch (record)
        {
            case LevelScrob level:
                Require(json, ctx, nameof(LevelScrob.levelName), "the level has no name to show");
                Require(json, ctx, nameof(LevelScrob.sequence), "the level has no dialogues");
                if (level.numberOfStarsToAnalyse < 0)
                {
                    Warn(ctx, nameof(LevelScrob.numberOfStarsToAnalyse), $"{level.numberOfStarsToAnalyse} is negative; 0 is used");
                    level.numberOfStarsToAnalyse = 0;
                }
                break;
            case ChapterScrob chapter when chapter.objectives.Count == 0:
                Warn(ctx, nameof(ChapterScrob.objectives), "is empty: the chapter has no level");
                break;
            case TimeChallengeScrob thresholds:
                CheckThresholds(thresholds, ctx);
                break;
            case LevelSceneScrob picture:
                var names = picture.items.Select(i => i?.name).ToHashSet(StringComparer.Ordinal);
                for (int i = 0; i < picture.tutorialItems.Count; i++)
                {
                    if (names.Contains(picture.tutorialItems[i])) continue;
                    Warn(ctx, $"{nameof(LevelSceneScrob.tutorialItems)}[{i}]", $"'{picture.tutorialItems[i]}' is not an item of the picture; the tutorial goes without it");
                }
                break;
        }
    }

    private static void Require(JsonElement json, BindContext ctx, string field, string consequence)
    {
        if (!json.TryGetProperty(field, out var value) || value.ValueKind == JsonValueKind.Null)
            Warn(ctx, field, "is missing: " + consequence);
    }

    // Each star fills on a count of found items above the last: a zero or a step down would divide by zero.
    private static void CheckThresholds(TimeChallengeScrob t, BindContext ctx)
    {
        int first = Math.Max(1, t.numberToFillFirstStar);
        int second = Math.Max(first + 1, t.numberToFillSecondStar);
        int third = Math.Max(second + 1, t.numberToFillThirdStar);
        Fix(ctx, nameof(TimeChallengeScrob.numberToFillFirstStar), ref t.numberToFillFirstStar, first, "at least 1");
        Fix(ctx, nameof(TimeChallengeScrob.numberToFillSecondStar), ref t.numberToFillSecondStar, second, "above the first star's");
        Fix(ctx, nameof(TimeChallengeScrob.numberToFillThirdStar), ref t.numberToFillThirdStar, third, "above the second star's");
    }

    private static void Fix(BindContext ctx, string field, ref int value, int sane, string rule)
    {
        if (value == sane) return;
        Warn(ctx, field, string.Create(CultureInfo.InvariantCulture, $"{value} must be {rule}; {sane} is used"));
        value = sane;
    }

    private static void Warn(BindContext ctx, string field, string problem)
    {
        ctx.PushField(field);
        ctx.Warn(problem);
        ctx.Pop();
    }
}
