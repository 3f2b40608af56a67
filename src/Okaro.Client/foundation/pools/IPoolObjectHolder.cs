namespace Okaro.Utilities.Pool;

/// <summary>Keeps the free objects of a pool.</summary>
public interface IPoolObjectHolder<T>
{
    T? Pull(object? userData);

    void Push(T item);

    void Clear();

    bool Contains(T item);
}
