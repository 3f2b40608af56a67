/*
 * Fills a pooled row with a clan notice and the height its caller allots. SetData overwrites both
 * values, so a reused row keeps nothing of the notice before.
 */
namespace Okaro.UI.Windows;

/// <summary>A line of the clan's notices.</summary>
public sealed class ChatNotificationItem : PooledCell<ChatNotificationItem>
{
    private TextExtension notificationText = null!;
    private LayoutElement layout = null!;

    public void SetData(string message, float height)
    {
        notificationText.Text = message;
        layout.PreferredHeight = height;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        notificationText = Child<TextExtension>("NotificationText");
        layout = Node.Get<LayoutElement>()!;
    }
}
