namespace Casebook.Engine;

/// <summary>
/// Receives overlap events of the colliders on the behaviour's object, when one of the two colliders is a trigger.
/// Events come in the fixed steps: enter on the first step the shapes touch, stay on each later step, exit on the first
/// step they no longer touch, or at once when either collider is disabled or destroyed. Both objects hear of each pair;
/// colliders on the same object never pair with each other. Only enabled behaviours on active objects are called: an object
/// being deactivated or destroyed gets no exit calls itself, while its partner does.
/// Implement the calls you need; the others do nothing.
/// </summary>
public interface ITriggerHandler2D
{
    void OnTriggerEnter2D(Collider2D other) { }
    void OnTriggerStay2D(Collider2D other) { }
    void OnTriggerExit2D(Collider2D other) { }
}
