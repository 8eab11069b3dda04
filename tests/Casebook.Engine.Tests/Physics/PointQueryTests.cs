/*
 * Checks which colliders a point or box query finds, and which one counts as topmost when several
 * overlap. Most objects sit at the origin, so the result depends on tree order, sorting order and
 * enabled state, not on position. Queries follow each change directly, without a frame or physics
 * step, so they must see the new state at once.
 */
using System.Numerics;
using Casebook.Engine;

namespace Casebook.Engine.Tests.Physics;

public class PointQueryTests
{
    private static BoxCollider2D Box(string name, Transform? parent = null, float size = 2)
    {
        var b = new GameObject(name, parent).AddComponent<BoxCollider2D>();
        b.Size = new Vector2(size, size);
        return b;
    }

    [Fact]
    public void TopmostIsTheLastInDrawingOrder()
    {
        using var host = new HeadlessHost();
        var kept = Box("kept");
        var scene = Box("scene", size: 10);
        var early = Box("early", scene.Transform);
        var late = Box("late", scene.Transform);

        var hits = new List<Collider2D>();
        // Only the scene box, which reaches 5 units each way, covers (3, 3); the others reach 1.
        Assert.Equal(1, host.Physics.OverlapPointAll(new Vector2(3, 3), hits));
        Assert.Equal(late, host.Physics.OverlapPoint(Vector2.Zero));    // the later sibling above the earlier one and the parent

        late.Transform.SetAsFirstSibling();
        Assert.Equal(early, host.Physics.OverlapPoint(Vector2.Zero));

        // Objects kept across loads come after the scene's, though this root was created first.
        EngineObject.DontDestroyOnLoad(kept);
        host.Physics.OverlapPointAll(Vector2.Zero, hits);
        // The list runs from topmost to bottommost. It still held the scene from the first query,
        // so four entries also show that each query replaces the old contents.
        Assert.Equal(new Collider2D[] { kept, early, late, scene }, hits);

        // A sprite renderer's sorting order outranks the hierarchy.
        scene.GameObject.AddComponent<SpriteRenderer>().SortingOrder = 5;
        Assert.Equal(scene, host.Physics.OverlapPoint(Vector2.Zero));
    }

    [Fact]
    public void DisabledCollidersAndInactiveObjectsAreNeverHit()
    {
        using var host = new HeadlessHost();
        var table = Box("table", size: 10);
        var item = new GameObject("key");
        var box = item.AddComponent<BoxCollider2D>();
        var outline = item.AddComponent<PolygonCollider2D>();
        outline.Points = [new(-1, -1), new(1, -1), new(0, 1)];
        var hits = new List<Collider2D>();
        // Both colliders belong to one object and cover the origin; the one added later wins.
        Assert.Equal(outline, host.Physics.OverlapPoint(Vector2.Zero));

        // Found: the game switches both colliders off, so a second tap lands on the table.
        box.Enabled = false;
        outline.Enabled = false;
        Assert.Equal(table, host.Physics.OverlapPoint(Vector2.Zero));
        Assert.False(box.OverlapPoint(Vector2.Zero));
        Assert.Equal(1, host.Physics.OverlapPointAll(Vector2.Zero, hits));

        box.Enabled = true;
        item.SetActive(false);
        Assert.Equal(table, host.Physics.OverlapPoint(Vector2.Zero));
        item.SetActive(true);
        // Reactivating the object does not switch its components back on: the outline is still
        // disabled, so the box is hit.
        Assert.Equal(box, host.Physics.OverlapPoint(Vector2.Zero));

        EngineObject.Destroy(item);
        // The destroyed object is gone from queries before any frame runs, and its disabled
        // outline no longer counts as a collider either.
        Assert.Equal(table, host.Physics.OverlapPoint(Vector2.Zero));
        Assert.Equal(1, host.Physics.ColliderCount);
    }

    [Fact]
    public void OverlapBoxFindsShapesTouchingATurnedBox()
    {
        using var host = new HeadlessHost();
        var a = Box("a", size: 1);
        var b = Box("b", size: 1);
        b.Transform.LocalPosition = new Vector3(3, 0, 0);
        var hits = new List<Collider2D>();

        // The query spans x 0.4 to 2.6, overlapping a, which ends at 0.5, and b, which starts at
        // 2.5, by 0.1 each. Turned by 90° it spans only 1.4 to 1.6.
        Assert.Equal(2, host.Physics.OverlapBoxAll(new Vector2(1.5f, 0), new Vector2(2.2f, 0.2f), 0, hits));
        Assert.Equal(b, host.Physics.OverlapBox(new Vector2(1.5f, 0), new Vector2(2.2f, 0.2f)));
        // Turned upright the query box fits between them.
        Assert.Null(host.Physics.OverlapBox(new Vector2(1.5f, 0), new Vector2(2.2f, 0.2f), 90));
    }
}
