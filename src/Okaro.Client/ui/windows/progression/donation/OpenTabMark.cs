namespace Okaro.UI.Windows;

/// <summary>Gives a tab's button the look of the open tab while it is unclickable.</summary>
public sealed class OpenTabMark : UIMonoBehavior
{
    private Button button = null!;

    public Node? Mark { get; set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        button = Node.Get<Button>()!;
    }

    protected override void OnLateFrame() => Mark?.SetActive(!button.Interactable);
}
