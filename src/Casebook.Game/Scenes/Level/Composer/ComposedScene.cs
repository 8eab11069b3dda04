using Casebook.Game.Content;

namespace Casebook.Game.Scenes.Level;

/// <summary>
/// A level's picture as the composer sets it: the items at their final places, layers and tints, and the decor (the
/// authored props, the clutter spread on the surfaces and the contact shadows) in the form the picture builder draws.
/// </summary>
public sealed class ComposedScene
{
    public ComposedScene(List<HiddenItemStruct> items, List<PropStruct> props, int shadows)
    {
        Items = items;
        Props = props;
        Shadows = shadows;
    }

    public List<HiddenItemStruct> Items { get; }

    /// <summary>The decor in drawing order of its layers; the contact shadows come first.</summary>
    public List<PropStruct> Props { get; }

    /// <summary>How many of <see cref="Props"/> are contact shadows (the first ones).</summary>
    public int Shadows { get; }
}
