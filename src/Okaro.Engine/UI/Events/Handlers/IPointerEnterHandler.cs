namespace Okaro.Engine.UI;

/// <summary>Hears the pointer come onto its branch.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEvent pointer);
}
