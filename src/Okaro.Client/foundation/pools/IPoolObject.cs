namespace Okaro.Utilities.Pool;

/// <summary>An object that is used again instead of being destroyed.</summary>
public interface IPoolObject
{
    /// <summary>Called when a free object is handed out again; not for a newly made one.</summary>
    void GoOutOfPool();

    void GoInPool();
}
