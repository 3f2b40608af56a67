namespace Okaro.Engine.UI;

/// <summary>Hears the end of a drag of its node.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEvent pointer);
}
