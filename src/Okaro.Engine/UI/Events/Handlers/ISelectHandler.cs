namespace Okaro.Engine.UI;

/// <summary>Hears its node become the selected one.</summary>
public interface ISelectHandler
{
    void OnSelect(UIEvent selection);
}
