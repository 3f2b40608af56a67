namespace Okaro.Engine;

/// <summary>The "still there?" test for nodes and components, which also accepts null.</summary>
public static class DestroyableExtensions
{
    extension([NotNullWhen(true)] IDestroyable? thing)
    {
        public bool IsAlive => thing is { IsDestroyed: false };
    }
}
