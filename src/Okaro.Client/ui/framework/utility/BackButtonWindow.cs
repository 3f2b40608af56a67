namespace Okaro.UI.Windows;

/// <summary>A window whose back button hides it, without closing it.</summary>
public sealed class BackButtonWindow : WindowBase
{
    public void OnCloseButtonClick() => Node.SetActive(false);

    protected override void OnCreate()
    {
        base.OnCreate();
        Bind("BackButton", OnCloseButtonClick);
    }
}
