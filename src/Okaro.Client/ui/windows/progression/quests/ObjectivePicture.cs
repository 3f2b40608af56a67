/*
 * Draws the picture for one quest part and words its counter, shared by the quest page's cells and
 * the small cells on a quest's card. Show picks the sprite from the part's item or, lacking one,
 * from its event, and then decides which of the three images may be seen.
 */
namespace Okaro.UI.Windows;

/// <summary>The icon of a quest's part, with the question mark of a puzzle and the mark of a sale.</summary>
public sealed class ObjectivePicture(Node item, string iconName)
{
    private readonly Image icon = item.Child<Image>(iconName);
    private readonly Node questionIconImage = item.Child("QuestionIcon_Image");
    private readonly Node dollarIconImage = item.Child("DollarIcon");

    public static string CounterOf(QuestPart part) => UIText.Count(part.DoneCount.GetValue(), part.Count);

    public void Reset(bool showIcon)
    {
        icon.Node.SetActive(showIcon);
        questionIconImage.SetActive(false);
        dollarIconImage.SetActive(false);
    }

    /// <summary>
    /// A puzzle's item stays secret until its reveal is paid for or the part is done. A part done
    /// without paying shows its icon and no question mark, but no sale mark either, because that
    /// one depends on the reveal alone.
    /// </summary>
    public void Show(QuestPart part, bool isPuzzle)
    {
        var isRevealed = !isPuzzle || part.ShowItemCostSpent;
        var isSecret = !isRevealed && !part.IsDone;
        icon.Sprite = IconOf(part);
        icon.Node.SetActive(icon.Sprite is not null && !isSecret);
        questionIconImage.SetActive(isSecret);
        dollarIconImage.SetActive(isRevealed && part.Event == OrderBoardEvents.SIMPLE_ORDER_ITEM_SOLD);
    }

    private static Sprite? IconOf(QuestPart part)
    {
        // A part without an item is pictured by the building its event belongs to. An unlisted
        // event gives null, and Show then hides the icon.
        if (part.VGOID == VGOIdentifier.Invalid)
            return BuildingOf(part.Event) is { } building ? GameResources.LoadBuildingIcon(building) : null;
        var name = SystemVGOsList.Instance.GetVGOIdentifier(part.VGOID).Name;
        return GameResources.LoadMaterialIcon(name) ?? GameResources.LoadBuildingIcon(name);
    }

    private static string? BuildingOf(string code) =>
        code switch
        {
            VGOEvents.ITEM_TO_ADDED_SHOP_WITH_ADVERTISEMENT => "Roadside Shop",
            VGOEvents.ITEM_TO_ADDED_SHOP_WITHOUT_ADVERTISEMENT or VGOEvents.ITEM_BOUGHT_FROM_SHOP => "Newspaper ad",
            OrderBoardEvents.SIMPLE_ORDER_ITEM_SOLD or VGOEvents.VBEHAVIOR_ORDER_SOLD_OUT => "OrderBoard",
            VGOEvents.VBEHAVIOR_GRID_ITEM_REMOVED => "Expansion",
            WindowEvents.USERNAME_CHANGED or WindowEvents.EMAIL_CHANGED => "setting",
            _ => null,
        };
}
