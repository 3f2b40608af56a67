namespace Okaro.UI.Windows;

// A barn that has no room says, beside its upgrade, what the player holds that would free some, and which special offer
// gives what the upgrade takes; an offer that comes or goes while the barn is open is told at once.
public sealed partial class InventoryWindow
{
    private const float FREE_ROOM_GAP = 6;

    private Node freeRoom = null!;
    private TextExtension freeRoomText = null!;
    private Node itemsPanel = null!;
    private float itemsPanelHeight;

    private void FindFreeRoom()
    {
        freeRoom = Child("FreeRoom");
        freeRoomText = Child<TextExtension>("FreeRoomText");
        itemsPanel = Child("InventoryItemsPanel");
        itemsPanelHeight = itemsPanel.Size.Y;
    }

    private void ShowFreeRoom()
    {
        var advice = capacityArrow.ActiveSelf
            ? RoomMakers.Advice(inventoryInfo?.NextAdditionCapacityInfo?.Cost.Items)
            : "";
        freeRoom.SetActive(advice.Length > 0);
        freeRoomText.Text = advice;
        var besideAdvice = itemsPanelHeight - freeRoom.Size.Y - FREE_ROOM_GAP;
        itemsPanel.Size = itemsPanel.Size with { Y = advice.Length > 0 ? besideAdvice : itemsPanelHeight };
    }
}
