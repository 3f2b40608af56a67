namespace Okaro.Engine.UI;

/// <summary>Keeps at most one of its toggles on.</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> toggles = [];

    /// <summary>Whether a click can switch off the toggle that is on.</summary>
    public bool AllowSwitchOff { get; set; }
    public Toggle? ActiveToggle => Members().FirstOrDefault(toggle => toggle.IsOn);

    public void SwitchAllOff() => SwitchOffOthers(null);

    internal void Join(Toggle toggle)
    {
        if (!toggles.Contains(toggle))
            toggles.Add(toggle);
    }

    internal void SwitchOffOthers(Toggle? kept)
    {
        foreach (var toggle in Members().Where(toggle => toggle != kept))
            toggle.IsOn = false;
    }

    private Toggle[] Members()
    {
        toggles.RemoveAll(toggle => !toggle.IsAlive || toggle.Group != this);
        return [.. toggles];
    }
}
