namespace Okaro.Engine.UI;

/// <summary>Hears a press on its node or below it.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent pointer);
}
