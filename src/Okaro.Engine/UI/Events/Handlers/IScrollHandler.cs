namespace Okaro.Engine.UI;

/// <summary>Hears the wheel turn over its node or below it.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEvent pointer);
}
