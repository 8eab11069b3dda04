/*
 * Turns one canvas's transform tree into draw commands, whose order in the list is the painting
 * order. Run fixes the list, the screen and the projection in fields, then Walk recurses, handing
 * alpha and clip down as arguments, so that a change made at one element reaches its descendants
 * but not its siblings. EmitImage and EmitText cull an element or resolve it into a command in
 * screen pixels. The fields hold the state of a single run, so one instance cannot serve two
 * canvases at once.
 */
using System.Numerics;

namespace Casebook.Engine;

/// <summary>
/// Walks one canvas depth-first in sibling order and appends a command per visible graphic: inactive objects and
/// disabled graphics are skipped, canvas group alphas multiply down the tree, masks narrow the clip rectangle of
/// what lies below them, and whatever falls outside its clip rectangle is culled. A plain opaque picture over the
/// whole screen (a full-screen page) drops what the canvas painted before it, which it hides anyway.
/// </summary>
internal sealed class CanvasPass
{
    private DrawList? m_list;
    private Matrix3x2 m_toScreen;
    /// <summary>
    /// Index of this canvas's first command; a covering picture discards from here on, leaving
    /// world sprites and earlier canvases in the list.
    /// </summary>
    private int m_canvasStart;
    private RectF m_screen;

    public void Run(Canvas canvas, DrawList list, RectF screen)
    {
        m_list = list;
        m_canvasStart = list.Count;
        m_screen = screen;
        // A canvas with a camera is laid out in world units and projected through it; otherwise
        // its units are engine screen points and only y is flipped.
        m_toScreen = canvas.EffectiveCamera is { } cam
            ? ScreenSpace.FromCamera(cam, screen.Width, screen.Height)
            : ScreenSpace.FromEngineScreen(screen.Height);
        Walk(canvas.Transform, 1f, screen, clipped: false);
        m_list = null;
    }

    private void Walk(Transform t, float alpha, RectF clip, bool clipped)
    {
        var go = t.GameObject;
        // ActiveSelf is enough here: returning skips the whole subtree, so a child of an inactive
        // object is never reached.
        if (!go.ActiveSelf || go.IsDestroyed) return;
        Graphic? graphic = null;
        CanvasGroup? group = null;
        bool mask = false;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case { IsDestroyed: true }:
                    break;
                // The first graphic not destroyed wins even when disabled, so a second one on the
                // same object is not painted.
                case Graphic g when graphic is null:
                    graphic = g;
                    break;
                case CanvasGroup { Enabled: true } cg:
                    group = cg;
                    break;
                case RectMask2D { Enabled: true }:
                    mask = true;
                    break;
            }
        }
        // With 0.5 from above and a group alpha of 0.5, the subtree gets 0.25, or 0.5 if the group
        // ignores its parents.
        if (group is not null) alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;

        var children = t.ChildList;
        bool masks = mask && children.Count > 0 && t is RectTransform;
        // Nothing to paint or clip here, so the matrix product is skipped.
        if (graphic is not { Enabled: true } && !masks)
        {
            for (int i = 0; i < children.Count; i++) Walk(children[i], alpha, clip, clipped);
            return;
        }

        var toScreen = t.LocalToWorldMatrix * m_toScreen;
        if (graphic is Image { Enabled: true } image) EmitImage(image, toScreen, alpha, clip, clipped);
        else if (graphic is Text { Enabled: true } text) EmitText(text, toScreen, alpha, clip, clipped);
        if (masks)
        {
            // Narrowed only after the element's own graphic was emitted, so a mask does not cut
            // its own picture. The clip is the box around the mask, even when the mask is rotated.
            clip = ScreenSpace.Intersect(clip, ScreenSpace.Bounds(((RectTransform)t).Rect, toScreen));
            clipped = true;
            if (clip.Width <= 0f || clip.Height <= 0f) return;
        }
        for (int i = 0; i < children.Count; i++) Walk(children[i], alpha, clip, clipped);
    }

    private void EmitImage(Image image, in Matrix3x2 toScreen, float alpha, RectF clip, bool clipped)
    {
        if (image.RectTransform is not { } rt) return;
        // A visible outline keeps an image whose own colour is fully transparent.
        bool outlined = image.OutlineWidth > 0f && image.OutlineColor.A * alpha > 0f;
        if (image.Color.A * alpha <= 0f && !outlined) return;
        // A fill of 1 or more counts as unfilled, which keeps the command's fill amount strictly
        // between 0 and 1 whenever Filled is set.
        bool filled = image.Type == ImageType.Filled && image.FillAmount < 1f;
        if (filled && image.FillAmount <= 0f) return;

        var rect = rt.Rect;
        if (image.Sprite is { } sprite && image.PreserveAspect) rect = Letterbox(rect, sprite.Size, rt.Pivot);
        if (!ScreenSpace.Overlap(ScreenSpace.Bounds(rect, toScreen), clip)) return;

        // The reference points into the list's array, which the next Add may replace, so finish
        // the command before adding another.
        ref var cmd = ref m_list!.Add();
        cmd.Kind = image.Sprite is null ? DrawKind.Rect : DrawKind.Quad;
        cmd.Rect = rect;
        cmd.ToScreen = toScreen;
        cmd.Color = WithAlpha(image.Color, alpha);
        cmd.Sprite = image.Sprite;
        cmd.Uv = RectF.Unit;
        cmd.Filled = filled;
        cmd.FillMethod = image.FillMethod;
        cmd.FillOrigin = image.FillOrigin;
        cmd.FillClockwise = image.FillClockwise;
        cmd.FillAmount = image.FillAmount;

        // Corners and outlines are sized on screen, no larger than half the shorter side.
        float halfSide = 0.5f * MathF.Min(new Vector2(toScreen.M11, toScreen.M12).Length() * rect.Width,
                                          new Vector2(toScreen.M21, toScreen.M22).Length() * rect.Height);
        float scale = ScreenSpace.Scale(toScreen);
        // A 100 by 40 rectangle at scale 2 has a half side of 40 pixels, so a radius of 30 becomes
        // 60 and is cut to 40.
        cmd.CornerRadius = MathF.Min(MathF.Max(0f, image.CornerRadius) * scale, halfSide);
        if (outlined)
        {
            cmd.OutlineWidth = MathF.Min(image.OutlineWidth * scale, halfSide);
            cmd.OutlineColor = WithAlpha(image.OutlineColor, alpha);
        }
        cmd.Clipped = clipped;
        cmd.Clip = clip;
        cmd.Source = image;
        // Must stay last: CoverFrom may copy the command to another slot and clear this one.
        if (HidesAllBefore(image, cmd, filled, clipped)) m_list.CoverFrom(m_canvasStart);
    }

    // A plain colour, opaque, square-cornered, axis-aligned and unclipped, covering the whole screen.
    private bool HidesAllBefore(Image image, in DrawCommand cmd, bool filled, bool clipped)
    {
        if (image.Sprite is not null || filled || clipped || cmd.Color.A < 1f || cmd.CornerRadius > 0f) return false;
        // The box around a rotated rectangle can cover the screen while its corners leave gaps.
        if (cmd.ToScreen.M12 != 0f || cmd.ToScreen.M21 != 0f) return false;
        var b = ScreenSpace.Bounds(cmd.Rect, cmd.ToScreen);
        const float Slack = 0.5f;
        return b.XMin <= m_screen.XMin + Slack && b.YMin <= m_screen.YMin + Slack && b.XMax >= m_screen.XMax - Slack && b.YMax >= m_screen.YMax - Slack;
    }

    private void EmitText(Text text, in Matrix3x2 toScreen, float alpha, RectF clip, bool clipped)
    {
        if (text.Color.A * alpha <= 0f) return;
        var layout = TextLayout.For(text);
        if (layout.Glyphs.IsEmpty) return;
        var rect = text.RectTransform?.Rect ?? default;
        // Glyphs may spill out of the element's rectangle, so both areas count before culling.
        if (!ScreenSpace.Overlap(ScreenSpace.Bounds(ScreenSpace.Union(rect, layout.Bounds), toScreen), clip)) return;

        ref var cmd = ref m_list!.Add();
        cmd.Kind = DrawKind.Text;
        cmd.Rect = rect;
        cmd.ToScreen = toScreen;
        cmd.Color = WithAlpha(text.Color, alpha);
        cmd.Text = layout;
        if (text.ShadowColor is { } shadow)
        {
            // Needs cmd.Color set first, since its alpha already includes the groups: shadow 0.5,
            // text 0.8 and groups 0.5 give 0.2.
            cmd.ShadowColor = shadow.WithAlpha(shadow.A * cmd.Color.A);
            // TransformNormal leaves out the translation, as this is a displacement and not a
            // point.
            cmd.ShadowOffset = Vector2.TransformNormal(text.ShadowOffset, toScreen);
        }
        cmd.Clipped = clipped;
        cmd.Clip = clip;
        cmd.Source = text;
    }

    private static Color WithAlpha(Color c, float alpha) => alpha >= 1f ? c : c.WithAlpha(c.A * alpha);

    /// <summary>The largest part of <paramref name="rect"/> with the picture's proportions, placed by the pivot.</summary>
    internal static RectF Letterbox(RectF rect, Vector2 pictureSize, Vector2 pivot)
    {
        // Empty sizes would divide by zero below, so the rectangle is returned unchanged.
        if (pictureSize.X <= 0f || pictureSize.Y <= 0f || rect.Width <= 0f || rect.Height <= 0f) return rect;
        float aspect = pictureSize.X / pictureSize.Y;
        if (rect.Width / rect.Height > aspect)
        {
            // A square picture in a 200 by 100 rectangle becomes 100 wide; a pivot x of 0.5 puts
            // 50 of the spare 100 on its left.
            float w = rect.Height * aspect;
            return new RectF(rect.X + (rect.Width - w) * pivot.X, rect.Y, w, rect.Height);
        }
        float h = rect.Width / aspect;
        return new RectF(rect.X, rect.Y + (rect.Height - h) * pivot.Y, rect.Width, h);
    }
}
