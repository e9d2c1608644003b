namespace Korvan.Engine;

/// <summary>Told when a touch begins on the node or under it.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent pointer);
}

/// <summary>Told when the touch that it took ends, or turns into another node's drag.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent pointer);
}

/// <summary>Told when a touch ends on the node where it began, without having dragged.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}

/// <summary>Told when a touch comes onto the node or its children.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEvent pointer);
}

/// <summary>Told when a touch leaves the node and its children, or ends.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEvent pointer);
}

/// <summary>Told, on the node that takes a drag, before its first movement.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEvent pointer);
}

/// <summary>Takes drags that begin on the node or under it.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEvent pointer);
}

/// <summary>Told, on the node that took a drag, when the touch ends.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEvent pointer);
}

/// <summary>Told when a drag ends over the node.</summary>
public interface IDropHandler
{
    void OnDrop(PointerEvent pointer);
}

/// <summary>Told when the wheel turns over the node.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEvent pointer);
}
