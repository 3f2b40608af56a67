namespace Okaro.Engine.UI;

/// <summary>Hears its node stop being the selected one.</summary>
public interface IDeselectHandler
{
    void OnDeselect(UIEvent selection);
}
