namespace Okaro.Utilities;

/// <summary>A list borrowed for a <c>using</c> block, so that re-entrant code copies without allocating. Main thread only.</summary>
public readonly ref struct ScratchList<T>
{
    private static readonly Stack<List<T>> Spare = [];

    public ScratchList() => Items = Spare.TryPop(out var list) ? list : [];

    public List<T> Items { get; }

    public void Dispose()
    {
        Items.Clear();
        Spare.Push(Items);
    }
}
