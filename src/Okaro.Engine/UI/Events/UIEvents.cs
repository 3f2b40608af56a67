/*
 * Ties each handler interface to the method that delivers its event, so that senders name a kind
 * instead of testing components themselves. The caller picks the reach: Send stays on one node,
 * while SendUp climbs to the nearest node that handles the kind. A kind holds only its delegate,
 * so a handler can send again from within a delivery.
 */
namespace Okaro.Engine.UI;

/// <summary>The kinds of event that can be sent to nodes: <c>UIEvents.Click.Send(node, pointer)</c>.</summary>
public static class UIEvents
{
    public static EventKind<IPointerDownHandler, PointerEvent> Down { get; } = new((to, e) => to.OnPointerDown(e));
    public static EventKind<IPointerUpHandler, PointerEvent> Up { get; } = new((to, e) => to.OnPointerUp(e));
    public static EventKind<IPointerClickHandler, PointerEvent> Click { get; } = new((to, e) => to.OnPointerClick(e));
    public static EventKind<IPointerEnterHandler, PointerEvent> Enter { get; } = new((to, e) => to.OnPointerEnter(e));
    public static EventKind<IPointerExitHandler, PointerEvent> Exit { get; } = new((to, e) => to.OnPointerExit(e));
    public static EventKind<IBeginDragHandler, PointerEvent> BeginDrag { get; } = new((to, e) => to.OnBeginDrag(e));
    public static EventKind<IDragHandler, PointerEvent> Drag { get; } = new((to, e) => to.OnDrag(e));
    public static EventKind<IEndDragHandler, PointerEvent> EndDrag { get; } = new((to, e) => to.OnEndDrag(e));
    public static EventKind<IScrollHandler, PointerEvent> Scroll { get; } = new((to, e) => to.OnScroll(e));
    /// <summary>
    /// Also serves as a search: PointerModule.DeselectIfElsewhere calls FindHandler on it to learn
    /// which selectable node a press belongs to.
    /// </summary>
    public static EventKind<ISelectHandler, UIEvent> Select { get; } = new((to, e) => to.OnSelect(e));
    public static EventKind<IDeselectHandler, UIEvent> Deselect { get; } = new((to, e) => to.OnDeselect(e));
    public static EventKind<IUpdateSelectedHandler, UIEvent> UpdateSelected { get; } =
        new((to, e) => to.OnUpdateSelected(e));
}
