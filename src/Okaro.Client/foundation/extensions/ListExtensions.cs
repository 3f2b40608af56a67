namespace Okaro.Utilities.Extensions;

/// <summary>Sizes lists of pooled items.</summary>
public static class ListExtensions
{
    /// <summary>Grows or shrinks the list through the item type's ordinary pool.</summary>
    public static void Resize<T>(this List<T> list, int newSize)
        where T : class, IPoolObject => list.Resize(newSize, ObjectPool<T>.Instance);

    /// <summary>Grows or shrinks the list through the shared instance of a pool class.</summary>
    public static void Resize<T, TPool>(this List<T> list, int newSize)
        where T : class, IPoolObject
        where TPool : ObjectPool<T, TPool>, new() => list.Resize(newSize, ObjectPool<T, TPool>.Instance);

    /// <summary>Takes missing items from the pool, and returns surplus ones to it, last first.</summary>
    public static void Resize<T, TPool>(this List<T> list, int newSize, ObjectPool<T, TPool> pool)
        where T : class, IPoolObject
        where TPool : ObjectPool<T, TPool>, new()
    {
        ArgumentOutOfRangeException.ThrowIfNegative(newSize);
        while (list.Count < newSize)
            list.Add(pool.GetFromPool());
        for (var i = list.Count - 1; i >= newSize; i--)
            pool.SendToPool(list[i]);
        list.RemoveRange(newSize, list.Count - newSize);
    }
}
