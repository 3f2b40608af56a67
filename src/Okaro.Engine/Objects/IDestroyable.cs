namespace Okaro.Engine;

/// <summary>Whatever can be destroyed while references to it remain.</summary>
public interface IDestroyable
{
    bool IsDestroyed { get; }
}
