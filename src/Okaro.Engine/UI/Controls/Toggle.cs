namespace Okaro.Engine.UI;

/// <summary>A switch, check box or tab. Setting it from code tells the listeners too.</summary>
public class Toggle : Control, IPointerClickHandler
{
    private bool isOn;

    public Listeners<bool> ValueChanged { get; } = new();
    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Active only while the toggle is on.</summary>
    public Node? OnVisual { get; set; }

    /// <summary>Active only while the toggle is off.</summary>
    public Node? OffVisual { get; set; }

    /// <summary>The group on the parent node, unless another is set.</summary>
    public ToggleGroup? Group
    {
        get => field ?? Node?.Parent?.Get<ToggleGroup>();
        set;
    }

    public void SetWithoutNotify(bool value) => Set(value, notify: false);

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (IsInteractable && !(isOn && Group is { AllowSwitchOff: false }))
            IsOn = !isOn;
    }

    protected override void OnActivate()
    {
        Group?.Join(this);
        ShowState();
    }

    private void Set(bool value, bool notify)
    {
        if (isOn == value)
            return;
        isOn = value;
        ShowState();
        Group?.Join(this);
        if (value)
            Group?.SwitchOffOthers(this);
        if (notify)
            ValueChanged.Invoke(value);
    }

    private void ShowState()
    {
        OnVisual?.SetActive(isOn);
        OffVisual?.SetActive(!isOn);
    }
}
