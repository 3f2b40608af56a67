namespace Okaro.Utilities.EventSystem;

/// <summary>One stage of hooks: for each code, at most one hook of each owner.</summary>
internal sealed class HookTable
{
    private readonly Dictionary<string, EventDelegate> chains = [];

    public int Count => chains.Values.Sum(chain => chain.GetInvocationList().Length);

    public bool Has(string code) => chains.ContainsKey(code);

    public void Add(string code, EventDelegate hook)
    {
        var chain = chains.GetValueOrDefault(code);
        foreach (var existing in Delegate.EnumerateInvocationList(chain))
        {
            if (ReferenceEquals(existing.Target, hook.Target))
                return;
        }
        chains[code] = chain + hook;
    }

    public void Remove(string code, EventDelegate hook)
    {
        if (chains.GetValueOrDefault(code) - hook is { } rest)
            chains[code] = rest;
        else
            chains.Remove(code);
    }

    /// <summary>Runs every hook of the code, and tells whether the broadcast was left swallowed.</summary>
    public bool Swallows(string code, object? target, object?[] parameters)
    {
        if (!chains.TryGetValue(code, out var chain))
            return false;
        var data = new FilterEventData(code, target, parameters);
        chain(data);
        return data.Handled;
    }

    public void Clear() => chains.Clear();
}
