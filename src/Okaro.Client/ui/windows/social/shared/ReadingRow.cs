namespace Okaro.UI.Windows;

/// <summary>
/// The prefab's way to a <see cref="ReadingSide"/>: the node's anchored children are turned about its middle whenever
/// it is shown in a right-to-left language, and the pictures named point the other way.
/// </summary>
public sealed class ReadingRow : UIMonoBehavior
{
    private ReadingSide? side;

    public string[] Pictures { get; set; } = [];

    protected override void OnActivate()
    {
        base.OnActivate();
        side ??= new ReadingSide(Node, Pictures);
        side.Follow();
    }
}
