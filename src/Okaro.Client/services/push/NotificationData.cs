namespace Okaro.Utilities.PushNotificationSystem;

/// <summary>A push message that has arrived.</summary>
public sealed record NotificationData(
    string notificationID,
    string title,
    string body,
    string? launchURL,
    IReadOnlyDictionary<string, object?>? additionalData
);
