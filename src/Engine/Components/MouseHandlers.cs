namespace CatwalkDuel.Engine.Components;

/// <summary>The pointer went down on this object's <see cref="BoxCollider2D"/>.</summary>
public interface IMouseDownHandler
{
    void OnMouseDown();
}

/// <summary>Every frame after the press while the pointer stays down, wherever it is.</summary>
public interface IMouseDragHandler
{
    void OnMouseDrag();
}

/// <summary>The pointer that went down on this object's collider was released (anywhere).</summary>
public interface IMouseUpHandler
{
    void OnMouseUp();
}

/// <summary>
/// Overlaps between box colliders where at least one is a trigger. Enter comes on the first frame of an
/// overlap, Stay on each later frame, Exit on the frame it ends (or a collider goes away).
/// Implement the calls you need.
/// </summary>
public interface ITriggerHandler
{
    void OnTriggerEnter2D(BoxCollider2D other) { }
    void OnTriggerStay2D(BoxCollider2D other) { }
    void OnTriggerExit2D(BoxCollider2D other) { }
}
