namespace Casebook.Engine;

/// <summary>An overlap call waiting to be delivered to both colliders' objects.</summary>
internal readonly record struct TriggerEvent(TriggerPhase Phase, Collider2D A, Collider2D B);
