namespace Okaro.Engine.UI;

/// <summary>Hears the pointer leave its branch.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEvent pointer);
}
