/*
 * Shows a small note with the name and description of an objective's item, next to the row that
 * was tapped. OnOrderInfoButtonClick places and fills the panel and sets the time at which it
 * goes; HideItemInfoInTime, called from OnFrame, hides it then, unless a tap on the panel does so
 * first.
 */
namespace Okaro.UI.Windows;

// The short note on the item that an objective is about.
public sealed partial class QuestWindow
{
    private const string SECRET = "...";

    /// <summary>
    /// In shares of the panel's own size, not in pixels.
    /// </summary>
    private static readonly Vector2 ItemInfoShift = new(-0.25f, 0.5f);

    public float infoPanelShowTime = 4;

    private Node itemInfoPanel = null!;
    private TextExtension itemTitleText = null!;
    private TextExtension itemDescriptionText = null!;
    private float nextInfoItemDisableTime;

    private void HideItemInfoInTime()
    {
        if (itemInfoPanel.ActiveSelf && Time.Now >= nextInfoItemDisableTime)
            HideItemInfo();
    }

    private void FindItemInfo()
    {
        itemInfoPanel = Bind("QuestOrderInfoPanel", HideItemInfo).Node;
        itemTitleText = Child<TextExtension>("OrderInfoTitleText");
        itemDescriptionText = Child<TextExtension>("OrderInfoDescriptionText");
    }

    private void HideItemInfo() => itemInfoPanel.SetActive(false);

    private void OnOrderInfoButtonClick(QuestPart part, QuestPreviewItem card, QuestInfoObjectiveItem row)
    {
        if (part.VGOID == VGOIdentifier.Invalid)
            return;

        // The position comes first, as setting it afterwards would undo the shift. A panel of 400
        // by 200 moves by (-100, 100), or by (100, 100) when the text runs right to left.
        itemInfoPanel.Position = row.Node.Position;
        // Towards the start of the row, which Persian reads from the right.
        var shift = UIText.IsRightToLeft ? ItemInfoShift with { X = -ItemInfoShift.X } : ItemInfoShift;
        itemInfoPanel.AnchoredPosition += itemInfoPanel.Size * shift;
        // A puzzle gives its item away only once the part is done or the price of seeing the item
        // has been paid.
        var isSecret = card.ActiveQuest.IsPuzzle && !part.IsDone && !part.ShowItemCostSpent;
        var catalogue = SystemVGOsList.Instance;
        itemTitleText.Text = isSecret ? SECRET : catalogue.GetVGONameByIdentifier(part.VGOID).Text;
        itemDescriptionText.Text = isSecret ? SECRET : catalogue.GetVGODescriptionByIdentifier(part.VGOID).Text;
        itemInfoPanel.SetActive(true);
        // A tap on another row starts the time anew: shown at 10, the note goes at 14 by default.
        nextInfoItemDisableTime = Time.Now + infoPanelShowTime;
    }
}
