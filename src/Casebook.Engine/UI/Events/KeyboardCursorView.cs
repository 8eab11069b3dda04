using System.Numerics;

namespace Casebook.Engine;

/// <summary>
/// The mark that shows where the <see cref="KeyboardPointer"/> is: a dark ring round a bright one, or the same two
/// outlines round the whole control Tab reached, on a canvas over every other, kept across scene loads and never hit
/// by a pointer itself.
/// </summary>
internal sealed class KeyboardCursorView
{
    /// <summary>Drawn above every game canvas.</summary>
    public const int SORTING_ORDER = 32000;

    /// <summary>Ring diameter, in canvas units of the 1920×1080 reference.</summary>
    public const float SIZE = 64f;

    /// <summary>Gap between a reached control's edge and its outline, in reference units.</summary>
    public const float MARGIN = 8f;

    /// <summary>Corner radius of the outline round a control.</summary>
    public const float CORNER = 18f;

    private GameObject? m_root;
    private RectTransform? m_ring, m_inner;
    private Canvas? m_canvas;

    /// <summary>Shows the ring at a screen point, or the outline round <paramref name="control"/> (a screen rectangle).</summary>
    public void Show(bool visible, Vector2 screen, RectF? control)
    {
        if (!m_root.Exists()) Build();
        m_root!.SetActive(visible);
        if (!visible || m_canvas is null || m_ring is null || m_inner is null) return;
        float scale = MathF.Max(1e-4f, m_canvas.ScaleFactor);
        var size = new Vector2(SIZE);
        var centre = screen / scale;
        if (control is { } rect)
        {
            // Kept inside the screen, so the outline of a control as large as the screen still shows.
            var screenSize = m_root.RectTransform!.Rect.Size;
            var min = Vector2.Max(rect.Min / scale - new Vector2(MARGIN), new Vector2(MARGIN));
            var max = Vector2.Min(rect.Max / scale + new Vector2(MARGIN), screenSize - new Vector2(MARGIN));
            size = Vector2.Max(max - min, size);
            centre = (min + max) * 0.5f;
        }
        m_ring.AnchoredPosition = centre;
        m_ring.SizeDelta = size;
        m_inner.SizeDelta = size - new Vector2(6f);
        bool round = control is null;
        m_ring.GameObject.GetComponent<Image>()!.CornerRadius = round ? size.X * 0.5f : CORNER;
        m_inner.GameObject.GetComponent<Image>()!.CornerRadius = round ? size.X * 0.5f - 3f : CORNER - 3f;
    }

    private void Build()
    {
        m_root = GameObject.CreateUI("KeyboardCursor");
        m_canvas = m_root.AddComponent<Canvas>();
        m_canvas.SortingOrder = SORTING_ORDER;
        m_ring = Ring("Ring", m_root.Transform, SIZE, 10f, new Color(0.1f, 0.1f, 0.12f, 0.9f));
        m_ring.AnchorMin = m_ring.AnchorMax = Vector2.Zero;
        m_inner = Ring("Inner", m_ring, SIZE - 6f, 5f, new Color(1f, 0.84f, 0.2f, 1f));
        EngineObject.DontDestroyOnLoad(m_root);
    }

    private static RectTransform Ring(string name, Transform parent, float size, float width, Color color)
    {
        var go = GameObject.CreateUI(name, parent);
        var image = go.AddComponent<Image>();
        image.Color = new Color(0, 0, 0, 0);
        image.OutlineWidth = width;
        image.OutlineColor = color;
        image.CornerRadius = size * 0.5f;
        image.RaycastTarget = false;
        var rt = go.RectTransform!;
        rt.SizeDelta = new Vector2(size, size);
        return rt;
    }
}
