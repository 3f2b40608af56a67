namespace Okaro.Engine.UI;

/// <summary>Hears a press and release on its node or below it.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}
