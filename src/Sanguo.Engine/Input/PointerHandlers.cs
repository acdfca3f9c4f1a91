namespace Sanguo.Engine;

/// <summary>Told when a button goes down over the object or a child of it (first such object upwards).</summary>
public interface IPointerDownHandler
{
    /// <summary>The button went down.</summary>
    void OnPointerDown(PointerEventData eventData);
}

/// <summary>Told when a button that went down on this object (its press target) comes up, wherever the pointer is.</summary>
public interface IPointerUpHandler
{
    /// <summary>The button came up.</summary>
    void OnPointerUp(PointerEventData eventData);
}

/// <summary>Told when the pointer comes over the object or any of its children.</summary>
public interface IPointerEnterHandler
{
    /// <summary>The pointer entered.</summary>
    void OnPointerEnter(PointerEventData eventData);
}

/// <summary>Told when the pointer has left the object and all of its children.</summary>
public interface IPointerExitHandler
{
    /// <summary>The pointer left.</summary>
    void OnPointerExit(PointerEventData eventData);
}

/// <summary>Told when a press on the object is released over it (or a child of it).</summary>
public interface IPointerClickHandler
{
    /// <summary>The object was clicked.</summary>
    void OnPointerClick(PointerEventData eventData);
}

/// <summary>Told when a drag of the object starts (the pointer moved beyond the threshold while pressed).</summary>
public interface IBeginDragHandler
{
    /// <summary>The drag started.</summary>
    void OnBeginDrag(PointerEventData eventData);
}

/// <summary>Told of every pointer move while the object is dragged; marks the object draggable.</summary>
public interface IDragHandler
{
    /// <summary>The pointer moved during the drag.</summary>
    void OnDrag(PointerEventData eventData);
}

/// <summary>Told when the drag of the object ends (button released).</summary>
public interface IEndDragHandler
{
    /// <summary>The drag ended.</summary>
    void OnEndDrag(PointerEventData eventData);
}

/// <summary>Told of wheel movement over the object (first such object upwards).</summary>
public interface IScrollHandler
{
    /// <summary>The wheel moved.</summary>
    void OnScroll(PointerEventData eventData);
}
