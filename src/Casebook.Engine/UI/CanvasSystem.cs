using System.Numerics;

namespace Casebook.Engine;

/// <summary>
/// Keeps the canvases fitted to the screen, knows their drawing order, and runs interface layout each frame.
/// </summary>
public sealed class CanvasSystem
{
    private readonly GameHost m_host;
    private readonly List<Canvas> m_canvases = new(8);
    private readonly Dictionary<Canvas, FitInputs> m_fitted = new();
    private readonly List<Canvas> m_forget = new(4);
    private readonly List<LayoutEntry> m_layout = new(32);

    private float m_textScale = 1f;

    internal CanvasSystem(GameHost host) => m_host = host;

    /// <summary>
    /// The player's text size as a factor of the designed sizes (1 unless set; from 1 to 3, anything else reads 1).
    /// Every text is laid out this much larger where its box has room, and shrinks back toward its designed size where
    /// it would not fit, so a larger text size never cuts a text that fits at its designed size.
    /// </summary>
    public float TextScale
    {
        get => m_textScale;
        set => m_textScale = float.IsFinite(value) && value >= 1f && value <= 3f ? value : 1f;
    }

    /// <summary>The live root canvases in drawing order: camera canvases first (by camera depth, then sorting order),
    /// then overlay canvases by sorting order; ties by creation. The renderer and the pointer both use this order.</summary>
    public IReadOnlyList<Canvas> Canvases => m_canvases;

    /// <summary>Finds the live root canvases and fits each to the screen when the screen, its camera or its settings changed.</summary>
    internal void FitScreens()
    {
        m_canvases.Clear();
        CollectCanvases(m_host.Scenes.ActiveScene);
        CollectCanvases(m_host.Scenes.PersistentScene);
        SortByDrawingOrder();
        var screen = m_host.Screen;
        for (int i = 0; i < m_canvases.Count; i++)
        {
            var canvas = m_canvases[i];
            var inputs = FitInputs.Of(canvas, screen);
            if (m_fitted.TryGetValue(canvas, out var last) && last == inputs) continue;
            // Fitting rewrites the root rectangle and so dirties every transform below it: only when something changed.
            canvas.Fit(screen);
            m_fitted[canvas] = FitInputs.Of(canvas, screen);
        }
        if (m_fitted.Count > m_canvases.Count) ForgetGoneCanvases();
    }

    private void CollectCanvases(Scene scene)
    {
        var roots = scene.RootObjects;
        for (int i = 0; i < roots.Count; i++)
            if (roots[i].GetComponent<Canvas>() is { IsActiveAndEnabled: true } canvas) m_canvases.Add(canvas);
    }

    /// <summary>Insertion sort: stable, allocation-free, and linear on the already sorted list of most frames.</summary>
    private void SortByDrawingOrder()
    {
        for (int i = 1; i < m_canvases.Count; i++)
        {
            var c = m_canvases[i];
            int j = i - 1;
            while (j >= 0 && DrawsAfter(m_canvases[j], c))
            {
                m_canvases[j + 1] = m_canvases[j];
                j--;
            }
            m_canvases[j + 1] = c;
        }
    }

    private static bool DrawsAfter(Canvas a, Canvas b)
    {
        var camA = a.EffectiveCamera;
        var camB = b.EffectiveCamera;
        if ((camA is null) != (camB is null)) return camA is null;
        if (camA is not null && camB is not null && camA.Depth != camB.Depth) return camA.Depth > camB.Depth;
        if (a.SortingOrder != b.SortingOrder) return a.SortingOrder > b.SortingOrder;
        return a.CreationIndex > b.CreationIndex;
    }

    private void ForgetGoneCanvases()
    {
        foreach (var canvas in m_fitted.Keys)
            if (!m_canvases.Contains(canvas)) m_forget.Add(canvas);
        for (int i = 0; i < m_forget.Count; i++) m_fitted.Remove(m_forget[i]);
        m_forget.Clear();
    }

    internal void AddLayoutController<T>(T controller) where T : Behaviour, ILayoutController
    {
        for (int i = 0; i < m_layout.Count; i++)
            if (m_layout[i].Owner == controller) return;
        m_layout.Add(new LayoutEntry(controller, controller, 0));
    }

    internal void RemoveLayoutController(Behaviour controller)
    {
        for (int i = 0; i < m_layout.Count; i++)
        {
            if (m_layout[i].Owner != controller) continue;
            m_layout.RemoveAt(i);
            return;
        }
    }

    /// <summary>Runs layout: widths, then heights; per axis measuring deepest first and placing shallowest first.</summary>
    internal void Layout()
    {
        if (m_layout.Count == 0) return;
        SortLayoutByDepth();
        for (int axis = 0; axis < 2; axis++)
        {
            for (int i = m_layout.Count - 1; i >= 0; i--) Run(m_layout[i], axis, measure: true);
            for (int i = 0; i < m_layout.Count; i++) Run(m_layout[i], axis, measure: false);
        }
    }

    private void SortLayoutByDepth()
    {
        for (int i = 0; i < m_layout.Count; i++)
        {
            var e = m_layout[i];
            int depth = 0;
            for (var t = e.Owner.Transform.Parent; t is not null; t = t.Parent) depth++;
            m_layout[i] = e with { Key = depth * 2 + (e.Controller.IsSelfController ? 0 : 1) };
        }
        for (int i = 1; i < m_layout.Count; i++)
        {
            var e = m_layout[i];
            int j = i - 1;
            while (j >= 0 && m_layout[j].Key > e.Key)
            {
                m_layout[j + 1] = m_layout[j];
                j--;
            }
            m_layout[j + 1] = e;
        }
    }

    private void Run(LayoutEntry e, int axis, bool measure)
    {
        if (!e.Owner.IsActiveAndEnabled) return;
        try
        {
            if (measure) e.Controller.CalculateLayoutInput(axis);
            else e.Controller.SetLayout(axis);
        }
        catch (Exception ex)
        {
            m_host.ReportException(e.Owner, measure ? "measure layout" : "set layout", ex);
        }
    }

    private readonly record struct LayoutEntry(Behaviour Owner, ILayoutController Controller, int Key);

    /// <summary>Everything a canvas's fit depends on, and the root placement it produced.</summary>
    private readonly record struct FitInputs(
        int Width, int Height, CanvasRenderMode Mode, Vector2 Reference, float Match, float PlaneDistance,
        Camera? Camera, Vector3 CameraPosition, float CameraSize, Vector3 RootPosition, Vector3 RootScale)
    {
        public static FitInputs Of(Canvas canvas, ScreenInfo screen)
        {
            var cam = canvas.EffectiveCamera;
            var root = canvas.Transform;
            return new FitInputs(screen.Width, screen.Height, canvas.RenderMode, canvas.ReferenceResolution,
                canvas.EffectiveMatch(screen.Width, screen.Height), canvas.PlaneDistance, cam, cam?.Transform.Position ?? default,
                cam?.OrthographicSize ?? 0f, root.LocalPosition, root.LocalScale);
        }
    }
}
