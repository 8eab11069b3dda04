using System.Numerics;

namespace Casebook.Engine;

/// <summary>What lies under a screen point: the topmost object, the point in its world, and whether it is interface.</summary>
internal readonly record struct PointerHit(GameObject? Target, Vector2 World, bool OverInterface);
