/*
 * Looks the name up among records of one type during the LinkContext.Apply pass for records; a
 * name not found leaves null and is listed in Missing.
 */
namespace Casebook.Game.Content;

/// <summary>A link to another record, written as that record's name.</summary>
internal sealed class RecordReferenceConverter : DeferredConverter
{
    private readonly Type m_recordType;

    public RecordReferenceConverter(Type recordType)
    {
        m_recordType = recordType;
        Expected = "a " + recordType.Name + " name";
    }

    public override string Expected { get; }

    public override bool NamesARecord => true;

    public override object? Resolve(string text, LinkContext link) => link.FindRecord(m_recordType, text);
}
