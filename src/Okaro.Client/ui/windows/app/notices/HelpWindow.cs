namespace Okaro.UI.Windows;

/// <summary>A page of first steps. Where its buttons lead is up to its prefab.</summary>
public sealed class HelpWindow : WindowBase
{
    protected override void OnCreate()
    {
        base.OnCreate();
        Bind("CloseButton", Close);
    }
}
