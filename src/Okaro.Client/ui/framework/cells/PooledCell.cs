namespace Okaro.UI;

/// <summary>A cell of a list: made from "Items/" and its class's name, and hidden with its state while it is pooled.</summary>
public abstract class PooledCell<T> : UIMonoBehavior, IPoolObject
    where T : PooledCell<T>
{
    /// <summary>The class's pool, with the ordinary factory unless another was installed.</summary>
    public static ObjectPool<T> Pool
    {
        get
        {
            var pool = ObjectPool<T>.Instance;
            pool.Factory ??= new CellFactory<T>();
            return pool;
        }
    }

    /// <summary>A cell, placed last under the parent.</summary>
    public static T Take(Node parent)
    {
        var cell = Pool.GetFromPool();
        cell.Node.SetParent(parent, keepWorld: false);
        cell.Node.SetAsLastSibling();
        return cell;
    }

    public void Return() => Pool.SendToPool((T)this);

    public virtual void GoOutOfPool() => Node.SetActive(true);

    public virtual void GoInPool() => Node.SetActive(false);
}
