namespace Quillon.Engine.UI;

// Pointer events go to the first component up the hierarchy from the element under the pointer
// that implements the handler for them, so a button hears presses on its label and icon.

public interface IPointerEnterHandler { void OnPointerEnter(PointerEventData data); }
public interface IPointerExitHandler { void OnPointerExit(PointerEventData data); }
public interface IPointerDownHandler { void OnPointerDown(PointerEventData data); }

/// <summary>Sent to the element that got the down, when the finger lifts or the press is taken by a drag.</summary>
public interface IPointerUpHandler { void OnPointerUp(PointerEventData data); }

/// <summary>Down and up over the same handler, with no drag taking the press in between.</summary>
public interface IPointerClickHandler { void OnPointerClick(PointerEventData data); }

/// <summary>At the down, to the element that would be dragged (a scroll view stops gliding).</summary>
public interface IInitializePotentialDragHandler { void OnInitializePotentialDrag(PointerEventData data); }

public interface IBeginDragHandler { void OnBeginDrag(PointerEventData data); }
public interface IDragHandler { void OnDrag(PointerEventData data); }
public interface IEndDragHandler { void OnEndDrag(PointerEventData data); }
public interface IScrollHandler { void OnScroll(PointerEventData data); }

/// <summary>Pressing an element selects it (an input field starts editing); pressing elsewhere deselects it.</summary>
public interface ISelectHandler { void OnSelect(PointerEventData? data); }
public interface IDeselectHandler { void OnDeselect(PointerEventData? data); }
