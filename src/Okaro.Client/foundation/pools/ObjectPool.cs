namespace Okaro.Utilities.Pool;

/// <summary>The ordinary pool of a class.</summary>
public sealed class ObjectPool<TObject> : ObjectPool<TObject, ObjectPool<TObject>>
    where TObject : class, IPoolObject;

/// <summary>Hands out free objects, or new ones from its factory. The shared instance lives until a restart.</summary>
public class ObjectPool<TObject, TPool> : IObjectPool
    where TObject : class, IPoolObject
    where TPool : ObjectPool<TObject, TPool>, new()
{
    private static TPool? instance;

    static ObjectPool() => ProcessState.OnReset(() => instance = null);

    public static TPool Instance
    {
        get
        {
            if (instance is null)
            {
                instance = new TPool();
                new Node($"ObjectPool<{typeof(TObject).Name}>").Add<ObjectPoolBehavior>().Pool = instance;
                PermanentObjects.MarkAsPermanent(typeof(TPool));
            }
            return instance;
        }
    }

    private IPoolObjectHolder<TObject> objectHolder = new DefaultObjectHolder();

    public IPoolObjectHolder<TObject> ObjectHolder
    {
        get => objectHolder;
        set => objectHolder = value;
    }

    public IPoolObjectFactory<TObject>? Factory { get; set; }

    public static void DestroyInstance()
    {
        instance?.Clear();
        instance = null;
    }

    /// <summary>Gives null only when nothing is free and the factory is missing or makes nothing.</summary>
    public TObject GetFromPool(object? userData = null)
    {
        if (ObjectHolder.Pull(userData) is not { } item)
            return Factory?.Instantiate(userData)!;
        item.GoOutOfPool();
        Factory?.BeforeGetFromPool(item, userData);
        return item;
    }

    public void SendToPool(TObject item)
    {
        Development.Assert(!ObjectHolder.Contains(item), "Object in ObjectPool must be unique");
        ObjectHolder.Push(item);
        item.GoInPool();
        Factory?.AfterSendToPool(item);
    }

    /// <summary>
    /// Takes and at once returns an object, so many times. A holder that keeps it hands out the same one; a pool that
    /// has nothing to give reserves nothing.
    /// </summary>
    public void Reserve(uint count, object? userData = null)
    {
        for (var i = 0; i < count && GetFromPool(userData) is { } item; i++)
            SendToPool(item);
    }

    public virtual void Clear() => ObjectHolder.Clear();

    /// <summary>Hands out the object that has been free longest.</summary>
    public sealed class DefaultObjectHolder : IPoolObjectHolder<TObject>
    {
        private readonly Queue<TObject> freeObjects = [];
        private readonly HashSet<TObject> members = new(ReferenceEqualityComparer.Instance);

        public TObject? Pull(object? userData)
        {
            if (freeObjects.TryDequeue(out var item))
                members.Remove(item);
            return item;
        }

        public void Push(TObject item)
        {
            if (members.Add(item))
                freeObjects.Enqueue(item);
        }

        public void Clear()
        {
            freeObjects.Clear();
            members.Clear();
        }

        public bool Contains(TObject item) => members.Contains(item);
    }
}
