namespace Okaro.UI;

/// <summary>Keeps free scene objects by kind, and hands out the one that has been free longest.</summary>
public abstract class KeyedObjectHolder<T, TUserData, TKey> : IPoolObjectHolder<T>
    where T : Component
    where TKey : notnull
{
    private readonly Dictionary<TKey, Queue<T>> objects = [];

    public T? Pull(object? userData) =>
        objects.TryGetValue(KeyWanted((TUserData)userData!), out var free) && free.TryDequeue(out var item)
            ? item
            : null;

    /// <summary>An object that is returned twice is kept once, so that it is never handed to two callers.</summary>
    public void Push(T item)
    {
        if (!objects.TryGetValue(KeyOf(item), out var free))
            objects[KeyOf(item)] = free = [];
        if (!free.Contains(item))
            free.Enqueue(item);
    }

    public void Clear()
    {
        foreach (var item in objects.Values.SelectMany(free => free).ToArray())
            Development.DestroySceneObject(item.Node);
        objects.Clear();
    }

    /// <summary>Always false: a window that its class keeps is closed again and again, and that is no fault.</summary>
    public bool Contains(T item) => false;

    protected abstract TKey KeyOf(T item);

    protected abstract TKey KeyWanted(TUserData userData);
}
