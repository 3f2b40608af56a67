namespace Okaro.UI;

/// <summary>
/// Shows a line in place of a list while the list has no rows, so that an empty page says why it is empty.
/// It sits on a node that stays shown, above both the list and the line; either is found by name below it.
/// </summary>
public sealed class EmptyListHint : MonoBehaviorBase
{
    private Node? list;
    private Node? hint;

    /// <summary>The node whose shown children are the rows.</summary>
    public string List { get; set; } = "";

    /// <summary>The node to show while there are none.</summary>
    public string Hint { get; set; } = "";

    protected override void OnCreate()
    {
        base.OnCreate();
        list = Node.FindDeep(List);
        hint = Node.FindDeep(Hint);
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        Follow();
    }

    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        Follow();
    }

    private void Follow()
    {
        if (list is null || hint is null)
            return;
        var empty = !HasShownRow(list);
        if (hint.ActiveSelf != empty)
            hint.SetActive(empty);
    }

    private static bool HasShownRow(Node rows)
    {
        foreach (var row in rows.Children)
            if (row.ActiveSelf)
                return true;
        return false;
    }
}
