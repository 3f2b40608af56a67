namespace Okaro.UI;

/// <summary>A pool's factory for behaviours that each have a scene object of their own.</summary>
public abstract class SceneObjectFactory<T> : IPoolObjectFactory<T>
    where T : Component
{
    public abstract T Instantiate(object? userData);

    public virtual void BeforeGetFromPool(T item, object? userData) { }

    public virtual void AfterSendToPool(T item) { }

    public void Destroy(T item) => Development.DestroySceneObject(item.Node);
}
