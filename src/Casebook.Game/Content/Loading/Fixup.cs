namespace Casebook.Game.Content;

/// <summary>
/// A value that can only be made once every file is parsed (a sprite, a clip, a record named by another file).
/// Fixups are applied one by one in file order, so linking is the same whatever order the files were parsed in.
/// </summary>
internal sealed class Fixup
{
    public Fixup(DeferredConverter converter, string value, string path, ValueSlot slot)
    {
        Converter = converter;
        Value = value;
        Path = path;
        Slot = slot;
    }

    public DeferredConverter Converter { get; }

    /// <summary>The text read from the file: an asset path, a clip name or a record name.</summary>
    public string Value { get; }

    /// <summary>Field path inside the file, for messages.</summary>
    public string Path { get; }

    public ValueSlot Slot { get; }
}
