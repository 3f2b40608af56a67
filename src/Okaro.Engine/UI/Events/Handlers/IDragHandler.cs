namespace Okaro.Engine.UI;

/// <summary>Hears each movement of a drag that began on its node or below it.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEvent pointer);
}
