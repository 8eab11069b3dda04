using System.Numerics;
using Casebook.Engine;

namespace Casebook.Game.MiniGames.SwapPuzzle;

/// <summary>How a swap puzzle tile is made: a button over a cut of the picture, with a frame shown while it is picked.</summary>
public sealed class SwapTileTemplate
{
    /// <summary>Colour of the picked tile's frame.</summary>
    public Color SelectionColor { get; init; } = Color.Hex("#FFC93C");

    /// <summary>Width of the picked tile's frame, in canvas units.</summary>
    public float SelectionWidth { get; init; } = 10f;

    /// <summary>Tint of a tile under the pointer.</summary>
    public Color HoverTint { get; init; } = new(1f, 0.97f, 0.9f);

    /// <summary>A new tile under <paramref name="grid"/>, named <paramref name="name"/>, showing <paramref name="picture"/>, its button disabled.</summary>
    public SwapPuzzleButton Create(Transform grid, string name, string imageName, Sprite? picture, Vector2 cellSize)
    {
        var go = GameObject.CreateUI(name, grid);
        go.RectTransform!.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, cellSize);
        var image = go.AddComponent<Image>();
        image.Sprite = picture;
        var button = go.AddComponent<Button>();
        // A tile already home is disabled but must keep its colours: the picture has to read whole.
        button.Colors = new ColorTint(Color.White, HoverTint, new Color(0.9f, 0.9f, 0.9f), Color.White);
        button.Interactable = false;
        var frame = GameObject.CreateUI("Selection", go.Transform);
        // Drawn inside the tile: the tiles after it in the grid are drawn over anything that reaches past its edges.
        frame.RectTransform!.Stretch();
        var outline = frame.AddComponent<Image>();
        outline.Color = Color.Clear;
        outline.OutlineColor = SelectionColor;
        outline.OutlineWidth = SelectionWidth;
        outline.CornerRadius = SelectionWidth;
        outline.RaycastTarget = false;
        frame.SetActive(false);
        var tile = go.AddComponent<SwapPuzzleButton>();
        tile.m_imageName = imageName;
        tile.m_button = button;
        tile.m_image = image;
        tile.m_selectionFrame = frame;
        button.OnClick.AddListener(tile.SelectImage);
        return tile;
    }
}
