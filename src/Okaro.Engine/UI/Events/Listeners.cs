namespace Okaro.Engine.UI;

/// <summary>The callbacks of a control's event. Unlike a C# event, anyone can clear or raise it.</summary>
public sealed class Listeners
{
    private Action? callbacks;

    public void Add(Action callback) => callbacks += callback;

    public void Remove(Action callback) => callbacks -= callback;

    public void Clear() => callbacks = null;

    public void Invoke() => callbacks?.Invoke();
}

/// <summary>The callbacks of a control's event that carries a value.</summary>
public sealed class Listeners<T>
{
    private Action<T>? callbacks;

    public void Add(Action<T> callback) => callbacks += callback;

    public void Remove(Action<T> callback) => callbacks -= callback;

    public void Clear() => callbacks = null;

    public void Invoke(T value) => callbacks?.Invoke(value);
}
