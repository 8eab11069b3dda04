using Casebook.Game.Content;

namespace Casebook.Game.Level;

/// <summary>Names the content file a record came from, for log lines about bad authored data.</summary>
internal static class RecordFile
{
    /// <summary>"content/&lt;type&gt;/&lt;name&gt;.json", or a note that the record is missing.</summary>
    public static string Of(ContentRecord? record) =>
        record is null ? "(no record set)" : "content/" + record.GetType().Name + "/" + record.name + ".json";
}
