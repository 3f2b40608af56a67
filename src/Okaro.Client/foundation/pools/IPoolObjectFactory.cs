namespace Okaro.Utilities.Pool;

/// <summary>Makes the objects of a pool, and prepares them on their way in and out.</summary>
public interface IPoolObjectFactory<T>
{
    void AfterSendToPool(T item);

    void BeforeGetFromPool(T item, object? userData);

    T Instantiate(object? userData);

    /// <summary>For the pool's users: the pool itself never destroys anything.</summary>
    void Destroy(T item);
}
