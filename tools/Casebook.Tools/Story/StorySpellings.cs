using Casebook.Game.Content;

namespace Casebook.Tools.Story;

/// <summary>The spellings the story sheets may use for a portrait's side and a line's expression.</summary>
internal static class StorySpellings
{
    private static readonly Dictionary<string, PortraitPosition> s_sides = new(StringComparer.OrdinalIgnoreCase)
    {
        ["Left"] = PortraitPosition.Left, ["L"] = PortraitPosition.Left, ["Gauche"] = PortraitPosition.Left, ["G"] = PortraitPosition.Left,
        ["Right"] = PortraitPosition.Right, ["R"] = PortraitPosition.Right, ["Droite"] = PortraitPosition.Right, ["D"] = PortraitPosition.Right,
    };

    // The record's expression names first, then the words an author may type for them.
    private static readonly Dictionary<string, string> s_expressions = new(StringComparer.OrdinalIgnoreCase)
    {
        ["NEUTRAL"] = "NEUTRAL", ["neutre"] = "NEUTRAL", ["calm"] = "NEUTRAL",
        ["HAPPY"] = "HAPPY", ["joyful"] = "HAPPY", ["content"] = "HAPPY", ["heureux"] = "HAPPY", ["heureuse"] = "HAPPY", ["joie"] = "HAPPY",
        ["SHOCKED"] = "SHOCKED", ["surprised"] = "SHOCKED", ["surprise"] = "SHOCKED", ["choqué"] = "SHOCKED", ["choquée"] = "SHOCKED",
        ["SAD"] = "SAD", ["triste"] = "SAD",
        ["ANGRY"] = "ANGRY", ["fâché"] = "ANGRY", ["fâchée"] = "ANGRY", ["colère"] = "ANGRY", ["en colère"] = "ANGRY",
        ["CONFUSED"] = "CONFUSED", ["puzzled"] = "CONFUSED", ["perplexe"] = "CONFUSED", ["confus"] = "CONFUSED", ["confuse"] = "CONFUSED",
        ["WORRIED"] = "WORRIED", ["inquiet"] = "WORRIED", ["inquiète"] = "WORRIED", ["anxious"] = "WORRIED",
        ["SPECIAL"] = "SPECIAL", ["amazed"] = "SPECIAL", ["émerveillé"] = "SPECIAL", ["émerveillée"] = "SPECIAL",
    };

    /// <summary>The side a cell names, or null when it names none.</summary>
    public static PortraitPosition? Side(string cell) =>
        s_sides.TryGetValue(cell.Trim(), out var side) ? side : null;

    /// <summary>The expression a cell names (a member name of the cast's portraits), or null when it names none.</summary>
    public static string? Expression(string cell) =>
        s_expressions.TryGetValue(cell.Trim(), out var e) ? e : null;

    /// <summary>The accepted spellings, for the command's help.</summary>
    public static string Help()
    {
        var sides = string.Join(", ", s_sides.Keys);
        var expressions = string.Join("; ", s_expressions.GroupBy(p => p.Value)
            .Select(g => g.Key + ": " + string.Join(", ", g.Select(p => p.Key).Where(k => k != g.Key))));
        return "  side (column E): " + sides + " (any case)\n  expression (column F, empty = NEUTRAL): " + expressions;
    }
}
