namespace Okaro.Common;

/// <summary>The base of behaviours on interface objects. It notices when their rectangle moves or changes size.</summary>
public class UIMonoBehavior : MonoBehaviorBase
{
    private Vector2 _oldAnchor;
    private Vector2 _oldSizeDelta;
    private float _nextUpdate;

    /// <inheritdoc cref="ChildExtensions.Child"/>
    protected Node Child(string name) => Node.Child(name);

    protected T Child<T>(string name)
        where T : class => Node.Child<T>(name);

    /// <summary>Finds a button by name, and adds a callback to it.</summary>
    protected UIButton Bind(string name, Action onClick)
    {
        var button = Child<UIButton>(name);
        button?.Clicked.Add(onClick);
        return button!;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Node.EnsureRect();
        RecordRect();
    }

    protected override void OnFrame()
    {
        if (Time.Now < _nextUpdate)
            return;
        _nextUpdate = Time.Now + UpdateGap;
        if (Node.AnchoredPosition == _oldAnchor && Node.SizeDelta == _oldSizeDelta)
            return;
        OnTransformChanged();
        RecordRect();
    }

    protected override void OnRectResized() => OnTransformChanged();

    private void RecordRect() => (_oldAnchor, _oldSizeDelta) = (Node.AnchoredPosition, Node.SizeDelta);
}
