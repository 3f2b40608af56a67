namespace Okaro.UI.Windows;

/// <summary>Shows how to drag feed to a pen.</summary>
public sealed class HowToFeedAnimal() : HowToWindow("MaterialIcon", "FarmIcon")
{
    public override void Show(params object?[] arguments)
    {
        base.Show(arguments);
        ReadPopup(arguments);
    }
}
