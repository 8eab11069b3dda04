namespace Casebook.Game.Content;

/// <summary>An audio clip from its name, through the clip resolver given to the loader.</summary>
internal sealed class AudioClipConverter : DeferredConverter
{
    public override string Expected => "a clip name";

    public override object? Resolve(string text, LinkContext link) => link.LoadClip(text);
}
