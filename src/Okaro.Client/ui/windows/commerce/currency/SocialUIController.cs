/*
 * Answers taps on the three social buttons, each of which passes its key, app and links to Visit.
 * Visit pays through Claim if the key is not yet set, then opens a link or shows a notice. The
 * claimed flags live in the player's settings, so they are shared by everything that reads the
 * same keys.
 */
using AppType = Okaro.Utilities.ApplicationCheck.AppType;

namespace Okaro.UI.Windows;

/// <summary>Opens the game's social pages, and pays gems for the first visit to each.</summary>
public sealed class SocialUIController : WorldMonoBehaviorSingleton<SocialUIController>
{
    /// <summary>
    /// Taken from MainMenuWindow, so that a gift claimed under a key there counts as claimed here
    /// too.
    /// </summary>
    public const string KEY_GOT_TELEGRAM_GEM = MainMenuWindow.KEY_GOT_TELEGRAM_GEM;
    public const string KEY_GOT_INSTAGRAM_GEM = MainMenuWindow.KEY_GOT_INSTAGRAM_GEM;
    public const string KEY_GOT_FACEBOOK_GEM = MainMenuWindow.KEY_GOT_FACEBOOK_GEM;

    public static uint RewardGems => (uint)CurrentPlayer.Evaluate("SocialRewardHC");

    public bool IsTelegramClaimed => IsClaimed(KEY_GOT_TELEGRAM_GEM);
    public bool IsInstagramClaimed => IsClaimed(KEY_GOT_INSTAGRAM_GEM);
    public bool IsFaceBookClaimed => IsClaimed(KEY_GOT_FACEBOOK_GEM);

    private static Settings Settings => UserManager.Instance.Setting;

    public void OnTelegramButtonClick() =>
        Visit(KEY_GOT_TELEGRAM_GEM, AppType.Telegram, Links.MessengerChannelInApp, Links.MessengerChannel);

    public void OnInstagramButtonClick() =>
        Visit(KEY_GOT_INSTAGRAM_GEM, AppType.Instagram, Links.PhotoPageInApp, Links.PhotoPage);

    public void OnFacebookButtonClick() =>
        Visit(KEY_GOT_FACEBOOK_GEM, AppType.Facebook, Links.FanPageInApp, Links.FanPage);

    /// <summary>
    /// A key that was never written counts as not claimed.
    /// </summary>
    private static bool IsClaimed(string key) => Settings.GetAdditionalBoolean(key, false);

    private static void Visit(string key, AppType app, string? appLink, string? webLink)
    {
        // Remembered before Claim sets the flag, because the notice below differs between a first
        // visit and a later one.
        var wasClaimed = IsClaimed(key);
        if (!wasClaimed)
            Claim(key);
        // The app's link is used only if the app is installed and the link is known; an installed
        // app with a null link falls back to the web page.
        var link = (ApplicationCheck.IsAppExist(app) ? appLink : null) ?? webLink;
        if (string.IsNullOrEmpty(link))
            Say(wasClaimed ? "store.page_missing" : "store.page_missing_thanks");
        else
            Application.OpenUrl(link);
    }

    // This build may know no address for the page; the tap must still be answered.
    private static void Say(string key) =>
        UINotifications.Instance.AddTextNotification(UIText.Of(key).Replace("%%", UIText.Number(RewardGems)));

    private static void Claim(string key)
    {
        var reward = RewardInfo.OfGems(RewardGems);
        if (CostRewardManager.Instance.ClaimReward(reward, checkInventoryCap: false))
            CostRewardManager.Instance.ClaimRewardTemp(reward, UserActionLogger.Type.FreeGem);
        Settings.SetAdditionalBoolean(key, true);
        Settings.Save();
    }
}
