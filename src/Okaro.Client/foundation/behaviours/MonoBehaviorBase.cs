namespace Okaro.Common;

/// <summary>The base of all the client's behaviours. An override of a hook calls the base version first.</summary>
public class MonoBehaviorBase : Component
{
    public const float DEFAULT_UPDATE_RATE = 2f;

    private float updateRate = DEFAULT_UPDATE_RATE;

    /// <summary>Polls in a second, for behaviours that need not look every frame.</summary>
    public float UpdateRate
    {
        get => updateRate;
        set => updateRate = value;
    }

    /// <summary>Seconds between two polls.</summary>
    public float UpdateGap => 1f / updateRate;

    /// <summary>A node is its own transform.</summary>
    public Node transform => Node;

    /// <summary>Calls back once, after so many seconds of game time. A restart drops the call.</summary>
    public static void DelayedCall(Action? onComplete, float delay) =>
        JobManager.Instance.AddJob(
            new CallPromise(_ => Development.SafeCall(onComplete, ""), Time.Now + delay),
            JobManager.Priorities.Normal
        );

    /// <summary>The object's own behaviours; with children, followed by those of the whole subtree, its own again.</summary>
    public MonoBehaviorBase[] GetMonoBehaviors(bool includeChildren)
    {
        List<MonoBehaviorBase> found = [.. Node.GetAll<MonoBehaviorBase>()];
        if (includeChildren)
            CollectActive(Node, found);
        return [.. found];
    }

    /// <summary>Appends the behaviours of a subtree in hierarchy order, leaving out every object that is not active.</summary>
    internal static void CollectActive(Node root, List<MonoBehaviorBase> found)
    {
        if (root.ActiveInHierarchy)
            root.CollectInChildren(found);
    }

    [ExcludeEncryption]
    protected override void OnCreate() => UpdateRate = DEFAULT_UPDATE_RATE;

    /// <summary>An interface object has moved or changed its size.</summary>
    [ExcludeEncryption]
    protected virtual void OnTransformChanged() { }

    /// <summary>The job of a delayed call: done once the game time has reached the call time.</summary>
    public sealed class CallPromise(Action<object?> onComplete, float callTime) : JobBase(onComplete, delay: 0)
    {
        public override bool IsDue => Time.Now >= callTime;

        protected override bool Do() => IsDue;
    }
}
