/*
 * Fills one cell of the item picker from a count entry. SetData turns the entry's id into an
 * identifier, which gives both the icon and the number that the barn is asked for. The pool hooks
 * only show or hide the node, so a cell keeps its old icon, count and tap action until SetData
 * runs again.
 */
namespace Okaro.UI.Windows;

/// <summary>One item that the player may ask for: its icon and how many the barn holds. A tap chooses it.</summary>
public sealed class ClanRequestItem : UIMonoBehavior, IPoolObject
{
    private Button itemButton = null!;
    private Image itemIcon = null!;
    private TextExtension countText = null!;

    public void SetData(Action? OnItemClick, LevelUpManager.VGOsCount VGOCount)
    {
        var identifier = SystemVGOsList.Instance.GetVGOIdentifier(VGOCount.VGOID);
        itemIcon.Sprite = GameResources.LoadMaterialIcon(identifier.Name);
        countText.Text = UIText.Number(HeldOf(identifier));
        itemButton.Rebind(OnItemClick);
    }

    public void GoOutOfPool() => Node.SetActive(true);

    public void GoInPool() => Node.SetActive(false);

    protected override void OnCreate()
    {
        base.OnCreate();
        itemButton = Node.Get<Button>()!;
        itemIcon = Child<Image>("ItemImage");
        countText = Child<TextExtension>("CountText");
    }

    private static uint HeldOf(VGOIdentifier identifier)
    {
        var held = 0u;
        // The barn writes its answer into held; when the send returns false, the cell shows 0.
        return SyncRequestManager.SendSyncAll(VGOEvents.VBEHAVIOR_ITEM_COUNT_IN_INVENTORY, ref held, identifier)
            ? held
            : 0;
    }
}
