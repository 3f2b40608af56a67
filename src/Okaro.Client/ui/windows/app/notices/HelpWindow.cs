namespace Okaro.UI.Windows;

/// <summary>A page of first steps. Where its buttons lead is up to its prefab.</summary>
public sealed class HelpWindow : WindowBase
{
    private UIButton aboutUsButton = null!;
    private UIButton reportButton = null!;
    private UIButton moreButton = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        aboutUsButton = Child<UIButton>("AboutUsButton");
        (reportButton, moreButton) = (Child<UIButton>("ReportButton"), Child<UIButton>("MoreButton"));
        Bind("CloseButton", Close);
    }
}
