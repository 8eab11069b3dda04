namespace Casebook.Engine;

/// <summary>Receives the press of a pointer on its object or a descendant.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData data);
}

/// <summary>Receives the release of a pointer that was pressed on its object or a descendant.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData data);
}

/// <summary>Receives a press and release over the same object, when no drag took the pointer in between.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData data);
}

/// <summary>Receives the moment a pointer starts hovering its object or a descendant.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData data);
}

/// <summary>Receives the moment a pointer stops hovering its object and all its descendants.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData data);
}

/// <summary>Told at the press when its object would receive a drag, before the pointer has moved (stop inertia, drop the threshold).</summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData data);
}

/// <summary>Receives the start of a drag, once the pointer has moved past the drag threshold.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData data);
}

/// <summary>Receives every movement of a drag. Implementing it is what makes an object a drag target.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData data);
}

/// <summary>Receives the release that ends a drag.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData data);
}

/// <summary>Receives mouse wheel movement over its object or a descendant.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData data);
}

/// <summary>Marks a piece that is played by pressing or dragging it but is no control (a puzzle piece), so that Tab on
/// the <see cref="KeyboardPointer"/> walks to it as it walks to buttons.</summary>
public interface IKeyboardTarget
{
}
