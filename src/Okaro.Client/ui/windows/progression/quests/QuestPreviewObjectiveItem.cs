/*
 * Fills one of the small objective cells on a quest's card, with the icon rules left to
 * ObjectivePicture. The card first shows or hides the cell's panel, and passes a part only to
 * cells that have one.
 */
namespace Okaro.UI.Windows;

/// <summary>An objective on a quest's card: its icon and how far it has come.</summary>
public sealed class QuestPreviewObjectiveItem : PooledCell<QuestPreviewObjectiveItem>
{
    private Node objectivePanel = null!;
    private Node isDonePanel = null!;
    private ObjectivePicture objectiveIconImage = null!;
    private TextExtension counterText = null!;
    private LayoutElement layout = null!;

    public void SetObjectiveState(bool active) => objectivePanel.SetActive(active);

    public void SetObjectiveInfo(QuestPart part, bool isPuzzle, int QuestIndex, int index)
    {
        Node.Name = nameof(QuestPreviewObjectiveItem) + UIText.Number(QuestIndex) + UIText.Number(index);
        // Each cell takes a third of the parent's height, so 90 gives 30 even when fewer parts are
        // shown. The cell must already have a parent.
        layout.PreferredHeight = Node.Parent!.Size.Y / QuestPreviewItem.totalObjectives;
        isDonePanel.SetActive(part.IsDone);
        counterText.Text = ObjectivePicture.CounterOf(part);
        // Green needs the count to match exactly; the done panel goes by IsDone instead.
        counterText.Color = part.DoneCount.GetValue() == part.Count ? Color.Green : Color.White;
        objectiveIconImage.Show(part, isPuzzle);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        (objectivePanel, isDonePanel) = (Child("ObjectivePanel"), Child("IsDonePanel"));
        objectiveIconImage = new ObjectivePicture(Node, "ObjectiveIcon_Image");
        counterText = Child<TextExtension>("CounterText");
        layout = Node.GetOrAdd<LayoutElement>();
    }
}
