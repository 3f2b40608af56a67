namespace Okaro.UI.Windows;

/// <summary>Keeps nothing, so that its pool makes every object anew.</summary>
public class ForgetfulHolder<T> : IPoolObjectHolder<T>
    where T : class
{
    public T? Pull(object? userData) => null;

    public void Push(T item) { }

    public void Clear() { }

    public bool Contains(T item) => false;
}
