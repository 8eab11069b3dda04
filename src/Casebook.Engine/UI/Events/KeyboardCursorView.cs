using System.Numerics;

namespace Casebook.Engine;

/// <summary>
/// The ring that shows where the <see cref="KeyboardPointer"/> is: a dark ring round a bright one, on a canvas over
/// every other, kept across scene loads and never hit by a pointer itself.
/// </summary>
internal sealed class KeyboardCursorView
{
    /// <summary>Drawn above every game canvas.</summary>
    public const int SORTING_ORDER = 32000;

    /// <summary>Ring diameter, in canvas units of the 1920×1080 reference.</summary>
    public const float SIZE = 64f;

    private GameObject? m_root;
    private RectTransform? m_ring;
    private Canvas? m_canvas;

    public void Show(bool visible, Vector2 screen)
    {
        if (!m_root.Exists()) Build();
        m_root!.SetActive(visible);
        if (visible && m_canvas is not null && m_ring is not null) m_ring.AnchoredPosition = screen / MathF.Max(1e-4f, m_canvas.ScaleFactor);
    }

    private void Build()
    {
        m_root = GameObject.CreateUI("KeyboardCursor");
        m_canvas = m_root.AddComponent<Canvas>();
        m_canvas.SortingOrder = SORTING_ORDER;
        m_ring = Ring("Ring", m_root.Transform, SIZE, 7f, new Color(0.1f, 0.1f, 0.12f, 0.9f));
        m_ring.AnchorMin = m_ring.AnchorMax = Vector2.Zero;
        Ring("Inner", m_ring, SIZE - 6f, 3.5f, new Color(1f, 0.84f, 0.2f, 1f));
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
