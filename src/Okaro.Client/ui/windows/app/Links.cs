namespace Okaro.UI;

/// <summary>The pages that buttons lead to. Each is a local setting, and a button without one opens nothing.</summary>
public static class Links
{
    public static string? MessengerGroup => LocalSettings.Get("GROUP_URL");

    /// <summary>The same group, in a form that the messenger's own app opens.</summary>
    public static string? MessengerGroupInApp => LocalSettings.Get("GROUP_APP_URL");
    public static string? MessengerChannel => LocalSettings.Get("CHANNEL_URL");
    public static string? MessengerChannelInApp => LocalSettings.Get("CHANNEL_APP_URL");
    public static string? PhotoPage => LocalSettings.Get("PHOTOS_URL");
    public static string? PhotoPageInApp => LocalSettings.Get("PHOTOS_APP_URL");
    public static string? FanPage => LocalSettings.Get("FANS_URL");
    public static string? FanPageInApp => LocalSettings.Get("FANS_APP_URL");
    public static string? Download => LocalSettings.Get("DOWNLOAD_URL");
    public static string? StorePage => LocalSettings.Get("STORE_URL");

    /// <summary>The game's comments, in a form that the store's own app opens.</summary>
    public static string? StoreCommentsInApp => LocalSettings.Get("STORE_APP_URL");
}
