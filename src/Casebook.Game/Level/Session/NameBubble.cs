using System.Numerics;
using Casebook.Engine;

namespace Casebook.Game.Level;

/// <summary>
/// A small card of an item's names, one line per language with its tag. Nothing in it takes a tap, so it never eats
/// a tap meant for what lies under it.
/// </summary>
public sealed class NameBubble : Behaviour
{
    /// <summary>Height of one line, in reference pixels.</summary>
    public const float LINE_HEIGHT = 58f;

    /// <summary>Room above and below the lines.</summary>
    public const float PADDING = 14f;

    /// <summary>Each line the card can hold, top to bottom, with its tag and name.</summary>
    public List<(GameObject Line, Text Tag, Text Name)> m_lines = new();

    /// <summary>The lines shown, top to bottom.</summary>
    public IReadOnlyList<string> Shown => m_shown;

    private readonly List<string> m_shown = new();

    /// <summary>Height of the card for <paramref name="lines"/> lines.</summary>
    public static float HeightFor(int lines) => lines * LINE_HEIGHT + 2f * PADDING;

    /// <summary>Fills the card with <paramref name="names"/> (as many as it holds), sizes it to them and shows it; none hides it.</summary>
    public void Show(IReadOnlyList<(string Tag, string Name)> names)
    {
        m_shown.Clear();
        int count = Math.Min(names.Count, m_lines.Count);
        for (int i = 0; i < m_lines.Count; i++)
        {
            var (line, tag, name) = m_lines[i];
            bool used = i < count;
            line.SetActive(used);
            if (!used) continue;
            tag.Value = names[i].Tag;
            name.Value = names[i].Name;
            m_shown.Add(names[i].Tag + " " + names[i].Name);
        }
        var rect = RectTransform!;
        rect.SizeDelta = new Vector2(rect.SizeDelta.X, HeightFor(count));
        for (int i = 0; i < count; i++)
            m_lines[i].Line.RectTransform!.AnchoredPosition = new Vector2(0f, -PADDING - LINE_HEIGHT * (i + 0.5f));
        GameObject.SetActive(count > 0);
    }

    /// <summary>Slides the card sideways, if it must, so it stays within <paramref name="area"/> (the screen's canvas, say).</summary>
    public void KeepInside(RectTransform area)
    {
        Span<Vector3> box = stackalloc Vector3[4];
        Span<Vector3> room = stackalloc Vector3[4];
        RectTransform!.GetWorldCorners(box);
        area.GetWorldCorners(room);
        float shift = 0f;
        if (box[0].X < room[0].X) shift = room[0].X - box[0].X;
        else if (box[2].X > room[2].X) shift = room[2].X - box[2].X;
        if (shift != 0f) Transform.Position += new Vector3(shift, 0f, 0f);
    }

    public void Hide()
    {
        m_shown.Clear();
        GameObject.SetActive(false);
    }

    /// <summary>The card is on screen.</summary>
    public bool IsShown => GameObject.ActiveSelf && m_shown.Count > 0;
}
