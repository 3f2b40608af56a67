namespace Okaro.Engine.UI;

/// <summary>Hears the end of a press that began on it, wherever that is.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent pointer);
}
