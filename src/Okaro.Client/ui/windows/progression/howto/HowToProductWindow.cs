namespace Okaro.UI.Windows;

/// <summary>Shows how to drag a product into a workshop's slot.</summary>
public sealed class HowToProductWindow() : HowToWindow("MaterialIcon", "SlotIcon")
{
    public override void Show(params object?[] arguments)
    {
        base.Show(arguments);
        popupButton.Interactable = true;
        ReadPopup(arguments);
    }
}
