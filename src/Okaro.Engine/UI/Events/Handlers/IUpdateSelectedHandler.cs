namespace Okaro.Engine.UI;

/// <summary>Hears every frame in which its node is the selected one.</summary>
public interface IUpdateSelectedHandler
{
    void OnUpdateSelected(UIEvent update);
}
