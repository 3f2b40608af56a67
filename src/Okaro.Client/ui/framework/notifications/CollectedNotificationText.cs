namespace Okaro.UI;

/// <summary>The line of a toast.</summary>
public class CollectedNotificationText : UIMonoBehavior, IPoolObject
{
    public TextExtension itemCountText { get; private set; } = null!;
    public Node TextRect => itemCountText.Node;

    public void SetData(string itemText, Color color) => (itemCountText.Text, itemCountText.Color) = (itemText, color);

    public Tween FadeOut(float seconds) =>
        Tween.Value(Node, itemCountText.Alpha, 0f, seconds, alpha => itemCountText.Alpha = alpha);

    public void GoOutOfPool() => Node.SetActive(true);

    public void GoInPool() => Node.SetActive(false);

    protected override void OnCreate()
    {
        base.OnCreate();
        itemCountText = Child<TextExtension>("ItemText");
    }
}
