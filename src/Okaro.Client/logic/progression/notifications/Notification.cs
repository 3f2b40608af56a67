/*
 * Holds one notification channel and moves it to and from a keyed record. Deserialize does more
 * than fill fields: it also subscribes OnEvent to the event code that it has read, and rebuilds
 * the representations from their records. When that event fires, OnEvent runs the representations
 * in order. Serialize writes the counter, names, level and entries, but not the representations.
 */
namespace Okaro.Logic.NotificationSystem;

/// <summary>One badge channel: a counter, what last raised it, and its entries.</summary>
public sealed partial class Notification
{
    public const string KEY_EVENT_NAME = "EN";
    public const string KEY_REPRESENTS = "R";
    public const string KEY_REPRESENT_TYPE = "RT";
    public const string KEY_NOTIIFICATION_ITEM_COUNT = "NIC";
    public const string KEY_NOTIFICATION_LIST_ITEMS = "NLI";
    public const string KEY_NOTIFICATION_NAME = "NN";
    public const string KEY_NOTIFICATION_TYPE = "NT";
    public const string KEY_USER_LEVEL = "UL";

    /// <summary>Shows the channel's badge or alarm.</summary>
    public Action? NotificationRegisteredFunction { get; set; }
    public int NotificationItemCount { get; set; }
    public string? NotificationName { get; set; }

    /// <summary>The event code at which the representations run.</summary>
    public string? EventName { get; set; }
    public uint UserLevel { get; set; }
    public List<NotificationType>? NotificationItems { get; set; }
    public RepresentBase[] Represents { get; set; } = [];

    public void Serialize(ISerializeObject data)
    {
        data.AddString(KEY_EVENT_NAME, EventName);
        data.AddString(KEY_NOTIFICATION_NAME, NotificationName);
        data.AddInt32(KEY_NOTIIFICATION_ITEM_COUNT, NotificationItemCount);
        data.AddUInt32(KEY_USER_LEVEL, UserLevel);
        // A null list writes no key at all, while an empty one writes an empty array. The counter
        // above is stored on its own and is not derived from the entries.
        if (NotificationItems is null)
            return;

        var entries = data.AddArray(KEY_NOTIFICATION_LIST_ITEMS);
        foreach (var entry in NotificationItems)
            entry.Serialize(entries.AddObject());
    }

    /// <summary>The entries that are read join those already there.</summary>
    public void Deserialize(ISerializeObject data)
    {
        NotificationItemCount = data.GetInt32(KEY_NOTIIFICATION_ITEM_COUNT);
        NotificationName = data.GetString(KEY_NOTIFICATION_NAME);
        if (data.Contains(KEY_USER_LEVEL))
            UserLevel = data.GetUInt32(KEY_USER_LEVEL);
        // Reading three entries into a channel that holds two leaves five, with the old ones
        // first.
        if (data.GetRecords(KEY_NOTIFICATION_LIST_ITEMS, () => new NotificationType()) is { } entries)
            (NotificationItems ??= []).AddRange(entries);

        EventName = data.GetString(KEY_EVENT_NAME);
        if (!string.IsNullOrEmpty(EventName))
            EventManager.AddFilterEventListener(EventName, OnEvent);
        // Read returns null for an unknown kind, and OfType drops those. OnEvent looks the array
        // up when it runs, so subscribing before this assignment does no harm.
        Represents = [.. data.GetObjects(KEY_REPRESENTS).Select(RepresentBase.Read).OfType<RepresentBase>()];
    }

    public void OnEvent(FilterEventData data)
    {
        foreach (var represent in Represents)
            represent.Represent();
    }
}
