using Casebook.Game.Scenes.Level;

namespace Casebook.Game.Content.Checks;

/// <summary>The findings of one run of the content checks, in the order they were made.</summary>
public sealed class CheckReport
{
    private readonly List<CheckFinding> m_findings = new();

    public IReadOnlyList<CheckFinding> Findings => m_findings;

    /// <summary>What the scene check measured in each level's picture, for its table.</summary>
    public List<SceneCheckRow> Scenes { get; } = new();

    public bool HasErrors => m_findings.Exists(f => f.Result == CheckResult.Error);

    /// <summary>The findings that are not ok.</summary>
    public IEnumerable<CheckFinding> Problems => m_findings.Where(f => f.Result != CheckResult.Ok);

    /// <summary>The problems found in <paramref name="file"/>, e.g. "content/LevelSceneScrob/1-1-Beach.json".</summary>
    public IEnumerable<CheckFinding> ProblemsIn(string file) => Problems.Where(f => f.File == file);

    /// <summary>Records one check: ok when <paramref name="passed"/>, else at <paramref name="failure"/> with its detail.</summary>
    public void Expect(bool passed, string check, string file, string field, string detail, CheckResult failure = CheckResult.Error) =>
        m_findings.Add(new CheckFinding(check, file, field, passed ? CheckResult.Ok : failure, passed ? "" : detail));

    public void Fail(string check, string file, string field, string detail, CheckResult result = CheckResult.Error) =>
        m_findings.Add(new CheckFinding(check, file, field, result, detail));

    /// <summary>The file a record was read from.</summary>
    public static string FileOf(ContentRecord record) => "content/" + record.GetType().Name + "/" + record.name + ".json";
}
