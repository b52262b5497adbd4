namespace Zembo.Engine;

/// <summary>A node or component that can take over a press once the pointer moves. Points are on the canvas.</summary>
public interface IDraggable
{
    /// <summary>False passes the drag on to the nodes above.</summary>
    bool BeginDrag(Vector2 point, Axis direction);

    void Drag(Vector2 point);

    void EndDrag();
}
