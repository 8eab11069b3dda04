namespace Casebook.Game.Content;

/// <summary>A sprite from its asset path under assets/, e.g. "art/emoji/crab.svg".</summary>
internal sealed class SpriteConverter : DeferredConverter
{
    public override string Expected => "a sprite path";

    public override object? Resolve(string text, LinkContext link) => link.LoadSprite(text);
}
