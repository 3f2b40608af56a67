namespace Okaro.Logic.ClanSystem;

// The answer to the player's own application, told wherever the player is; the clan is read again with it.
public sealed partial class ClanManager
{
    private static void OnApplicationAccepted() =>
        UINotifications.Instance.AddTextNotification(UIText.Of("clan.application_accepted"));

    private void OnApplicationRefused(string clanName)
    {
        var news = UIText.Of("clan.application_refused").Replace("%%", UIText.Literal(clanName));
        UINotifications.Instance.AddTextNotification(news);
        UpdateClanInfo();
    }
}
