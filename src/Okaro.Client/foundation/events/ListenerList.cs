namespace Okaro.Utilities.EventSystem;

/// <summary>The handlers of one code in order of registration, indexed by owner so that no targeted call scans them.</summary>
internal sealed class ListenerList
{
    private static readonly object NoOwner = new();

    private readonly LinkedList<Delegate> chain = [];
    private readonly Dictionary<object, List<Listener>> invocations = new(ReferenceEqualityComparer.Instance);
    private long nextOrder;

    public int Count => chain.Count;

    public Delegate First => chain.First!.Value;

    public void Add(Delegate handler)
    {
        var owner = handler.Target ?? NoOwner;
        if (!invocations.TryGetValue(owner, out var owned))
            invocations[owner] = owned = new List<Listener>(1);
        owned.Add(new Listener(handler, nextOrder++, chain.AddLast(handler)));
    }

    public bool Contains(Delegate handler) => IndexOf(handler, out _) >= 0;

    public Delegate? FirstOwnedBy(object? owner) => invocations.GetValueOrDefault(owner ?? NoOwner)?[0].Handler;

    /// <summary>
    /// Removes the earliest registration of a handler. With <paramref name="latestFromChain"/>, calls to all
    /// lose the latest one instead, which shows only when the handler is registered more than once.
    /// </summary>
    public void Remove(Delegate handler, bool latestFromChain)
    {
        var index = IndexOf(handler, out var owned);
        if (owned is null || index < 0)
            return;

        var link = owned[index].Link!;
        owned.RemoveAt(index);
        for (var i = index; latestFromChain && i < owned.Count; i++)
        {
            if (owned[i].Handler.Equals(handler))
                (owned[i], link) = (owned[i] with { Link = link }, owned[i].Link!);
        }
        chain.Remove(link);
        if (owned.Count == 0)
            invocations.Remove(handler.Target ?? NoOwner);
    }

    public void CopyAll(List<Listener> into)
    {
        foreach (var handler in chain)
            into.Add(new Listener(handler, into.Count));
    }

    public void CopyOwnedBy(object? owner, List<Listener> into)
    {
        if (invocations.TryGetValue(owner ?? NoOwner, out var owned))
            into.AddRange(owned);
    }

    /// <summary>Copies in order of registration, and each registration once however often its owner is named.</summary>
    public void CopyOwnedByAny(IReadOnlyList<object> owners, List<Listener> into)
    {
        for (var i = 0; i < owners.Count; i++)
            CopyOwnedBy(owners[i], into);
        into.Sort(static (a, b) => a.Order.CompareTo(b.Order));
        for (var i = into.Count - 1; i > 0; i--)
        {
            if (into[i].Order == into[i - 1].Order)
                into.RemoveAt(i);
        }
    }

    private int IndexOf(Delegate handler, out List<Listener>? owned)
    {
        owned = invocations.GetValueOrDefault(handler.Target ?? NoOwner);
        for (var i = 0; i < owned?.Count; i++)
        {
            if (owned[i].Handler.Equals(handler))
                return i;
        }
        return -1;
    }
}
