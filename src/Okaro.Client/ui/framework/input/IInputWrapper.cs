namespace Okaro.UI;

/// <summary>A device, seen as a set of touches.</summary>
public interface IInputWrapper
{
    int TouchCount { get; }

    void Update();

    void LateUpdate();

    TouchState? GetTouchByID(int id);

    TouchState GetTouchByIndex(int index);

    bool IsPointOnUIArea(Vector2 point);
}
