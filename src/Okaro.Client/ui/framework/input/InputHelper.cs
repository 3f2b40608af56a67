namespace Okaro.UI;

/// <summary>Where the game reads touches, and the list of the interface's areas that claim them.</summary>
public sealed class InputHelper : WorldMonoBehaviorSingleton<InputHelper>
{
    private readonly MouseInputWrapper mouse = new();

    public InputHelper() => Input = mouse;

    public IInputWrapper DefaultInput { get; set; } = new TouchInputWrapper();

    /// <summary>The mouse, but for the time that fingers are on the screen. Any other wrapper stays until replaced.</summary>
    public IInputWrapper Input { get; set; }

    /// <summary>In the order of registration. Readers must not change it.</summary>
    public UIAreaList UIAreas { get; } = [];

    public int TouchCount => Input.TouchCount;

    public TouchState GetTouchByIndex(int index) => Input.GetTouchByIndex(index);

    public TouchState? GetTouchByID(int id) => Input.GetTouchByID(id);

    public bool IsPointOnUIArea(Vector2 point) => Input.IsPointOnUIArea(point);

    public UIAreaList Find(string name) => [.. UIAreas.Where(area => area.Node.Name == name)];

    protected override void OnCreate()
    {
        base.OnCreate();
        EventManager.AddListener<UIArea>(HudEvents.UIAREA_ENABLED, OnAreaEnabled);
        EventManager.AddListener<UIArea>(HudEvents.UIAREA_DISABLED, OnAreaDisabled);
        EventManager.MarkAsPermanent(HudEvents.UIAREA_ENABLED);
        EventManager.MarkAsPermanent(HudEvents.UIAREA_DISABLED);
    }

    protected override void OnFrame()
    {
        if (Input == mouse && mouse.TouchCount == 0 && DefaultInput.TouchCount > 0)
            Input = DefaultInput;
        else if (Input == DefaultInput && DefaultInput.TouchCount == 0)
            Input = mouse;
        Input.Update();
    }

    protected override void OnLateFrame() => Input.LateUpdate();

    private void OnAreaEnabled(UIArea area)
    {
        if (!UIAreas.Contains(area))
            UIAreas.Add(area);
    }

    private void OnAreaDisabled(UIArea area) => UIAreas.Remove(area);

    public sealed class UIAreaList : List<UIArea>;
}
