namespace Okaro.Common;

/// <summary>A world behaviour whose class keeps a list of its live instances, in order of creation.</summary>
public abstract class WorldListHolderMonoBehavior<T> : WorldMonoBehavior
    where T : WorldListHolderMonoBehavior<T>
{
    static WorldListHolderMonoBehavior() => ProcessState.OnReset(List.Clear);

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
