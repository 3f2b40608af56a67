namespace Okaro.Utilities.Pool;

/// <summary>A pool of any kind of object.</summary>
public interface IObjectPool
{
    /// <summary>Forgets the free objects without destroying them.</summary>
    void Clear();
}
