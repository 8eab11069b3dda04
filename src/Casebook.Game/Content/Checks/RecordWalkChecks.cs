/*
 * Walks the object graph of every record by reflection, so a new public field of a content class
 * is covered without a change here. Run starts Walk at each record; Walk calls itself for list
 * elements and child fields, building the path shown in a finding, such as
 * sequence[0].dialogues[2].localization. Texts go to Languages, pictures to the art lookup, and
 * FieldsOf caches the fields of each type.
 */
using System.Collections;
using System.Reflection;
using Casebook.Engine;

namespace Casebook.Game.Content.Checks;

/// <summary>
/// A walk through every field of every record: each text is written in French, English and Wolof, and each picture a
/// record names is among the assets. Linked records are checked as records of their own, not through the link.
/// </summary>
public static class RecordWalkChecks
{
    private static readonly Dictionary<Type, FieldInfo[]> s_fields = new();

    public static void Run(ContentDatabase db, ArtLookup art, CheckReport report)
    {
        foreach (var record in db.Records)
        {
            var file = CheckReport.FileOf(record);
            // Findings past this count belong to the current record. A record gets one pass per
            // check if it added no finding of that kind; two incomplete texts give two failures
            // and no pass.
            int before = report.Findings.Count;
            Walk(record, "", file, art, report, root: true);
            if (!report.Findings.Skip(before).Any(f => f.Check == "texts")) report.Expect(true, "texts", file, "*", "");
            if (!report.Findings.Skip(before).Any(f => f.Check == "pictures")) report.Expect(true, "pictures", file, "*", "");
        }
    }

    /// <summary>The languages a text lacks ("FR", "EN", "WOLOF"); empty when all three are written.</summary>
    public static IEnumerable<string> MissingLanguages(LocalStruct text)
    {
        if (string.IsNullOrWhiteSpace(text.FR)) yield return "FR";
        if (string.IsNullOrWhiteSpace(text.EN)) yield return "EN";
        if (string.IsNullOrWhiteSpace(text.WOLOF)) yield return "WOLOF";
    }

    private static void Walk(object value, string path, string file, ArtLookup art, CheckReport report, bool root = false)
    {
        switch (value)
        {
            // Must come before the field walk: stopping at a linked record also keeps records that
            // link to each other from recursing without end.
            case ContentRecord when !root:
                return;
            case LocalStruct text:
                Languages(MissingLanguages(text), path, file, report);
                return;
            case ObjectiveDecriptionStruct text:
                // Copied into a LocalStruct so both text types follow the same rule for a missing
                // language.
                Languages(MissingLanguages(new LocalStruct { FR = text.fr, EN = text.en, WOLOF = text.wolof }), path, file, report);
                return;
            case Sprite sprite:
                // A sprite without an asset path is passed over, as there is no file to look for.
                if (sprite.AssetPath is not null && !art.Exists(sprite)) report.Fail("pictures", file, path, $"picture 'assets/{sprite.AssetPath}' not found");
                return;
            case string:
                return;
            case IList list:
                for (int i = 0; i < list.Count; i++)
                    if (list[i] is { } element) Walk(element, $"{path}[{i}]", file, art, report);
                return;
        }
        var type = value.GetType();
        // The walk opens classes of exactly ContentRecord's namespace. Texts or pictures inside a
        // struct, or inside a class of another namespace, are not reached.
        if (type.IsPrimitive || type.IsEnum || type.IsValueType || type.Namespace != typeof(ContentRecord).Namespace) return;
        foreach (var field in FieldsOf(type))
            if (field.GetValue(value) is { } child) Walk(child, path.Length == 0 ? field.Name : path + "." + field.Name, file, art, report);
    }

    private static void Languages(IEnumerable<string> missing, string path, string file, CheckReport report)
    {
        // MissingLanguages is a lazy iterator; the list runs it once for both the count and the
        // message.
        var list = missing.ToList();
        if (list.Count > 0) report.Fail("texts", file, path, "no " + string.Join(", ", list) + " text");
    }

    private static FieldInfo[] FieldsOf(Type type)
    {
        if (!s_fields.TryGetValue(type, out var fields))
            s_fields[type] = fields = type.GetFields(BindingFlags.Public | BindingFlags.Instance);
        return fields;
    }
}
