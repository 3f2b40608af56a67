namespace Okaro.UI;

/// <summary>The line of a toast.</summary>
public class CollectedNotificationText : UIMonoBehavior, IPoolObject
{
    private TextView view = null!;

    public TextView itemCountText { get; private set; } = null!;
    public Node TextRect => view.Node;

    public void SetData(string itemText, Color color) => (itemCountText.Text, view.Color) = (itemText, color);

    public Tween FadeOut(float seconds) => Tween.Value(Node, view.Alpha, 0f, seconds, alpha => view.Alpha = alpha);

    public void GoOutOfPool() => Node.SetActive(true);

    public void GoInPool() => Node.SetActive(false);

    protected override void OnCreate()
    {
        base.OnCreate();
        view = Node.FindDeep("ItemText")!.Get<TextView>()!;
        itemCountText = view;
    }
}
