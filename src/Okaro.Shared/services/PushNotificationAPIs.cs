namespace Okaro.Common;

/// <summary>The push service that issued a device's push id.</summary>
public enum PushNotificationAPIs
{
    OneSignal = 0,
    Pushe = 1,
}
