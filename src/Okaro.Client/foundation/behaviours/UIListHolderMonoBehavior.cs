namespace Okaro.Common;

/// <summary>An interface behaviour whose class keeps a list of its live instances, in order of creation.</summary>
public abstract class UIListHolderMonoBehavior<T> : UIMonoBehavior
    where T : UIListHolderMonoBehavior<T>
{
    static UIListHolderMonoBehavior() => ProcessState.OnReset(List.Clear);

    public static List<T> List { get; } = [];

    protected override void OnCreate()
    {
        base.OnCreate();
        List.Add((T)this);
    }

    protected override void OnRemove()
    {
        base.OnRemove();
        List.Remove((T)this);
    }
}
