using System.Numerics;

namespace Casebook.Engine;

/// <summary>
/// Hit tests a screen point: interface elements first, from the canvas drawn last down to the first, and within a
/// canvas in reverse drawing order; then world colliders seen through the main camera. An element catches the pointer
/// when it is an active, raycast-target <see cref="Graphic"/> whose rectangle holds the point in its own space,
/// inside every ancestor <see cref="RectMask2D"/>, and not under a <see cref="CanvasGroup"/> that lets raycasts through.
/// </summary>
internal sealed class PointerRaycaster
{
    private readonly GameHost m_host;
    private readonly ColliderPicker m_colliders;

    public PointerRaycaster(GameHost host)
    {
        m_host = host;
        m_colliders = new ColliderPicker(host);
    }

    /// <summary>The topmost object under the screen point.</summary>
    public PointerHit Raycast(Vector2 screen)
    {
        var ui = RaycastInterface(screen);
        if (ui.Target is not null) return ui;
        var world = ScreenToCameraWorld(screen);
        return new PointerHit(m_colliders.Pick(world)?.GameObject, world, false);
    }

    /// <summary>The topmost interface element under the screen point (Target null when none).</summary>
    public PointerHit RaycastInterface(Vector2 screen)
    {
        var canvases = m_host.Canvases.Canvases;
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            if (!canvas.IsActiveAndEnabled) continue;
            var world = canvas.ScreenToWorld(screen);
            var hit = Walk(canvas.Transform, world, blocked: false, results: null);
            if (hit is not null) return new PointerHit(hit, world, true);
        }
        return new PointerHit(null, ScreenToCameraWorld(screen), false);
    }

    /// <summary>Every object under the point, topmost first: interface elements, then colliders.</summary>
    public void RaycastAll(Vector2 screen, List<GameObject> results)
    {
        var canvases = m_host.Canvases.Canvases;
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            if (canvas.IsActiveAndEnabled) Walk(canvas.Transform, canvas.ScreenToWorld(screen), blocked: false, results);
        }
        m_colliders.PickAll(ScreenToCameraWorld(screen), results);
    }

    private static Vector2 ScreenToCameraWorld(Vector2 screen)
    {
        if (Camera.Main is not { } cam) return screen;
        var p = cam.ScreenToWorldPoint(new Vector3(screen, 0));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Walks a subtree in reverse drawing order: children last to first, then the object itself.
    /// Returns the first hit, or with <paramref name="results"/> collects every hit and returns null.</summary>
    private static GameObject? Walk(Transform t, Vector2 world, bool blocked, List<GameObject>? results)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy || t is not RectTransform rt) return null;
        Graphic? graphic = null;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case RectMask2D { IsActiveAndEnabled: true } when !Contains(rt, world):
                    return null;
                case CanvasGroup { IsActiveAndEnabled: true } group:
                    blocked = group.IgnoreParentGroups ? !group.BlocksRaycasts : blocked || !group.BlocksRaycasts;
                    break;
                case Graphic { IsActiveAndEnabled: true, RaycastTarget: true } g:
                    graphic ??= g;
                    break;
            }
        }
        var children = t.ChildList;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var hit = Walk(children[i], world, blocked, results);
            if (hit is not null) return hit;
        }
        if (graphic is null || blocked || !Contains(rt, world)) return null;
        if (results is null) return go;
        results.Add(go);
        return null;
    }

    /// <summary>A rectangle scaled to nothing (a pop-in at scale 0) holds no point.</summary>
    private static bool Contains(RectTransform rt, Vector2 world) =>
        rt.LocalToWorldMatrix.GetDeterminant() != 0f && rt.ContainsWorldPoint(world);
}
