namespace Casebook.Game.Content.Checks;

/// <summary>How a check came out: a warning is worth a look, an error breaks a rule the game relies on.</summary>
public enum CheckResult
{
    Ok = 0,
    Warning = 1,
    Error = 2,
}

/// <summary>One line of the content validator's table: which check, on which file and field, and how it came out.</summary>
public sealed record CheckFinding(string Check, string File, string Field, CheckResult Result, string Detail);
