namespace Okaro.Engine.UI;

/// <summary>Shows one of several options, and a list of them all when clicked.</summary>
public class Dropdown : Control, IPointerClickHandler
{
    private readonly List<Node> rows = [];

    public Listeners<int> ValueChanged { get; } = new();
    public List<string> Options { get; set; } = [];
    public TextView? Caption { get; set; }

    /// <summary>Active while the list is open. A button on this node closes it, for clicks beside the list.</summary>
    public Node? Popup { get; set; }

    /// <summary>An inactive toggle with a text, copied beside itself for each option.</summary>
    public Node? ItemTemplate { get; set; }

    public bool IsOpen => Popup?.ActiveSelf ?? false;

    /// <summary>The index of the chosen option.</summary>
    public int Value
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            ValueChanged.Invoke(value);
        }
    }

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (IsOpen)
            Close();
        else if (IsInteractable)
            Open();
    }

    public void Open()
    {
        Close();
        for (var i = 0; ItemTemplate is not null && i < Options.Count; i++)
            rows.Add(MakeRow(ItemTemplate, i));
        Popup?.SetActive(true);
    }

    public void Close()
    {
        Popup?.SetActive(false);
        foreach (var row in rows)
        {
            row.SetActive(false);
            row.Destroy();
        }
        rows.Clear();
    }

    protected override void OnCreate() => Popup?.Get<Button>()?.Clicked.Add(Close);

    // The options are a plain list that callers edit in place, so the caption is kept up from here.
    protected override void OnLateFrame() => Caption?.Show(Value >= 0 && Value < Options.Count ? Options[Value] : "");

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        Close();
    }

    private Node MakeRow(Node template, int index)
    {
        var row = template.Clone(template.Parent);
        row.Name = $"Item {index}";
        row.GetInChildren<TextView>()?.Show(Options[index]);
        var toggle = row.GetOrAdd<Toggle>();
        toggle.IsOn = index == Value;
        toggle.ValueChanged.Add(_ =>
        {
            Close();
            Value = index;
        });
        row.SetActive(true);
        return row;
    }
}
