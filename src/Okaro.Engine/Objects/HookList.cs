namespace Okaro.Engine;

/// <summary>The running components that want one recurring hook. They may come and go while it is called.</summary>
internal sealed class HookList(Hook hook)
{
    private readonly List<Component?> slots = [];
    private bool hasHoles;

    public void Add(Component component)
    {
        component.HookSlots[(int)hook] = slots.Count;
        slots.Add(component);
    }

    public void Remove(Component component)
    {
        slots[component.HookSlots[(int)hook]] = null;
        hasHoles = true;
    }

    /// <summary>Calls those that are listed now; one that joins meanwhile waits for the next pass.</summary>
    public void Run()
    {
        if (hasHoles)
            CloseHoles();

        for (int i = 0, count = slots.Count; i < count; i++)
        {
            if (slots[i] is { HasBegun: true } component)
                component.Call(hook);
        }
    }

    private void CloseHoles()
    {
        int kept = 0;
        for (int i = 0; i < slots.Count; i++)
        {
            if (slots[i] is not { } component)
                continue;
            component.HookSlots[(int)hook] = kept;
            slots[kept++] = component;
        }
        slots.RemoveRange(kept, slots.Count - kept);
        hasHoles = false;
    }
}
