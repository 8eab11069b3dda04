/*
 * Turns the sprites of the active and persistent scenes into draw commands. Run walks both
 * hierarchies into one entry buffer, sorts it once, then replays it for each enabled camera and
 * culls against that camera's view, so a sprite seen by two cameras is added twice. The buffer and
 * camera list are fields reused between runs, so a run must finish before the next starts.
 */
using System.Numerics;

namespace Casebook.Engine;

/// <summary>
/// Collects the world sprites each enabled camera sees, cameras by depth, sprites by sorting order then hierarchy
/// order, culled against the camera's view. Interface trees (objects under a canvas) are not part of the world.
/// </summary>
internal sealed class WorldSpritePass
{
    private Entry[] m_entries = new Entry[64];
    /// <summary>
    /// Only the first m_count entries are valid; the count also serves as the next hierarchy index.
    /// </summary>
    private int m_count;
    private readonly List<Camera> m_cameras = new();

    public void Run(GameHost host, DrawList list, RectF screen)
    {
        m_count = 0;
        Gather(host.Scenes.ActiveScene);
        Gather(host.Scenes.PersistentScene);
        // Span sorting is not stable, so EntryOrder breaks ties itself.
        if (m_count > 1) m_entries.AsSpan(0, m_count).Sort(new EntryOrder());

        SortCameras(host.GetState<Camera.CameraList>().Live);
        for (int c = 0; c < m_cameras.Count; c++)
        {
            var cam = m_cameras[c];
            var toScreen = ScreenSpace.FromCamera(cam, screen.Width, screen.Height);
            var view = cam.ViewBounds;
            for (int i = 0; i < m_count; i++) Emit(m_entries[i].Renderer, toScreen, view, screen, list);
        }
        // Let go of the renderers so destroyed ones can be collected.
        Array.Clear(m_entries, 0, m_count);
        m_cameras.Clear();
    }

    private static void Emit(SpriteRenderer r, in Matrix3x2 toScreen, RectF view, RectF screen, DrawList list)
    {
        var rect = r.LocalRect;
        var world = r.Transform.LocalToWorldMatrix;
        // Both rectangles are in world space here, so a culled sprite never takes a slot in the
        // list.
        if (!ScreenSpace.Overlap(ScreenSpace.Bounds(rect, world), view)) return;
        ref var cmd = ref list.Add();
        cmd.Kind = DrawKind.WorldSprite;
        cmd.Rect = rect;
        // Row-vector order: local to world first, then world to screen.
        cmd.ToScreen = world * toScreen;
        cmd.Color = r.Color;
        cmd.Sprite = r.Sprite;
        // A flip starts at the far edge and runs backwards: FlipX gives X 1 and width -1, so u
        // goes from 1 to 0.
        cmd.Uv = new RectF(r.FlipX ? 1f : 0f, r.FlipY ? 1f : 0f, r.FlipX ? -1f : 1f, r.FlipY ? -1f : 1f);
        cmd.Clip = screen;
        cmd.Source = r;
    }

    private void Gather(Scene scene)
    {
        var roots = scene.RootObjects;
        for (int i = 0; i < roots.Count; i++)
        {
            var root = roots[i];
            if (root.GetComponent<Canvas>() is not null) continue;
            Gather(root.Transform);
        }
    }

    private void Gather(Transform t)
    {
        var go = t.GameObject;
        // Returning here drops the children too, so an inactive parent hides its whole subtree.
        if (!go.ActiveSelf || go.IsDestroyed) return;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is SpriteRenderer { Enabled: true, IsDestroyed: false, Sprite: not null } r && r.Color.A > 0f)
            {
                if (m_count == m_entries.Length) Array.Resize(ref m_entries, m_count * 2);
                // Parents are numbered before their children, and active-scene sprites before
                // persistent ones.
                m_entries[m_count] = new Entry(r.SortingOrder, m_count, r);
                m_count++;
            }
        }
        var children = t.ChildList;
        for (int i = 0; i < children.Count; i++) Gather(children[i]);
    }

    /// <summary>Enabled cameras by depth; equal depths keep their enabling order.</summary>
    private void SortCameras(List<Camera> live)
    {
        m_cameras.Clear();
        for (int i = 0; i < live.Count; i++)
        {
            var cam = live[i];
            if (!cam.IsActiveAndEnabled) continue;
            // Insertion sort; the strict comparison keeps equal depths in order: with depths 0, 5
            // held, another 0 goes in at index 1.
            int at = m_cameras.Count;
            while (at > 0 && m_cameras[at - 1].Depth > cam.Depth) at--;
            m_cameras.Insert(at, cam);
        }
    }

    private readonly record struct Entry(int SortingOrder, int HierarchyIndex, SpriteRenderer Renderer);

    private readonly struct EntryOrder : IComparer<Entry>
    {
        public int Compare(Entry a, Entry b)
        {
            int c = a.SortingOrder.CompareTo(b.SortingOrder);
            return c != 0 ? c : a.HierarchyIndex.CompareTo(b.HierarchyIndex);
        }
    }
}
