using Casebook.Engine;
using Casebook.Game.Results;

namespace Casebook.Game.Content.Checks;

/// <summary>The rivals' name lists: a rival's name is drawn again until it is new, so a list needs enough distinct names.</summary>
public static class NameListChecks
{
    /// <summary>A board shows nine rivals besides the player.</summary>
    public const int MIN_DISTINCT_NAMES = 9;

    public static void Run(ResourceStore resources, CheckReport report)
    {
        foreach (var country in LeaderboardSystem.DefaultCountries)
        {
            var resource = LeaderboardSystem.NAME_LIST_FOLDER + LeaderboardSystem.NameListFilePath + "_" + country;
            var file = resource + ".txt";
            if (resources.LoadTextResource(resource) is not { } text)
            {
                report.Fail("names", file, "*", "not found: no rival can come from " + country);
                continue;
            }
            int distinct = LeaderboardSystem.SplitNames(text, resource).Where(n => !string.IsNullOrWhiteSpace(n)).Distinct(StringComparer.Ordinal).Count();
            report.Expect(distinct >= MIN_DISTINCT_NAMES, "names", file, "*", $"{distinct} distinct names; drawing nine rivals needs at least {MIN_DISTINCT_NAMES}");
        }
    }
}
