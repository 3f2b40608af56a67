namespace Okaro.UI.Windows;

/// <summary>A few words about the game, and its privacy policy.</summary>
public sealed class AboutWindow : WindowBase
{
    private Node privacyPolicy = null!;
    private UIButton privacyPolicyButton = null!,
        privacyPolicyButton2 = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        privacyPolicy = Child("PrivacyPolicy");
        privacyPolicyButton = Bind("PrivacyPolicyButton", ShowPrivacyPolicy);
        privacyPolicyButton2 = Bind("PrivacyPolicyButton2", ShowPrivacyPolicy);
        Bind("CloseButton", Close);
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        privacyPolicy.SetActive(false);
    }

    private void ShowPrivacyPolicy() => privacyPolicy.SetActive(true);
}
