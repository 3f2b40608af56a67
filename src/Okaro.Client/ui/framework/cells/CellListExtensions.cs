namespace Okaro.UI;

/// <summary>Keeps a list of cells in step with what it shows. <c>Resize(0)</c> gives them all back.</summary>
public static class CellListExtensions
{
    /// <summary>Grows or shrinks the list; new cells go last under the parent.</summary>
    public static void Resize<T>(this List<T> cells, int count, Node parent)
        where T : PooledCell<T>
    {
        while (cells.Count < count)
            cells.Add(PooledCell<T>.Take(parent));
        cells.Resize(count);
    }

    /// <summary>One cell for each item, in order.</summary>
    public static void Fill<T, TItem>(
        this List<T> cells,
        Node parent,
        IEnumerable<TItem> items,
        Action<T, TItem> setData
    )
        where T : PooledCell<T>
    {
        var shown = items.ToArray();
        cells.Resize(shown.Length, parent);
        for (var i = 0; i < shown.Length; i++)
            setData(cells[i], shown[i]);
    }
}
