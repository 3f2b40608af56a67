namespace Okaro.Engine.UI;

/// <summary>Hears the start of a drag of its node.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEvent pointer);
}
