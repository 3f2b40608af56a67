/*
 * Both policy buttons reveal the same panel, which lies inside this window and is not a window of
 * its own. OnCreate looks up the nodes, binds the handlers and hides the panel, and OnActivate
 * hides it again each time the window becomes active. So a player who closed the window with the
 * policy open comes back to the plain text.
 */
namespace Okaro.UI.Windows;

/// <summary>A few words about the game, and its privacy policy.</summary>
public sealed class AboutWindow : WindowBase
{
    private Node privacyPolicy = null!;
    private UIButton privacyPolicyButton = null!,
        privacyPolicyButton2 = null!;

    // Ways to reach us that lead nowhere yet. The prefab keeps them off the screen.
    private UIButton shareDatasButton = null!,
        consumerRightsButton = null!,
        followUsButton = null!,
        twitterButton = null!,
        facebookButton = null!,
        instagramButton = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        privacyPolicy = Child("PrivacyPolicy");
        privacyPolicyButton = Bind("PrivacyPolicyButton", ShowPrivacyPolicy);
        privacyPolicyButton2 = Bind("PrivacyPolicyButton2", ShowPrivacyPolicy);
        (shareDatasButton, consumerRightsButton) = (
            Child<UIButton>("ShareDatasButton"),
            Child<UIButton>("ConsumerRightsButton")
        );
        (followUsButton, twitterButton) = (Child<UIButton>("FollowUsButton"), Child<UIButton>("TwitterButton"));
        (facebookButton, instagramButton) = (Child<UIButton>("FacebookButton"), Child<UIButton>("InstagramButton"));
        privacyPolicy.SetActive(false);
        Bind("CloseButton", Close);
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        // Nothing else here hides the panel once it is open, so without this line it would still
        // cover the window next time.
        privacyPolicy.SetActive(false);
    }

    private void ShowPrivacyPolicy() => privacyPolicy.SetActive(true);
}
