/*
 * Describes the recipients of one broadcast as a kind and a target, and copies the matching
 * handlers out of a code's ListenerList. The factories set both together, which is what makes the
 * casts in Select hold. The event manager also hands Target to the hooks and reads SkipsHooks to
 * decide whether to ask them.
 */
namespace Okaro.Utilities.EventSystem;

/// <summary>Whose handlers a broadcast reaches.</summary>
internal readonly struct Audience
{
    public static readonly Audience Everyone = new(Kind.Everyone, null);

    private readonly Kind kind;

    private Audience(Kind kind, object? target) => (this.kind, Target) = (kind, target);

    private enum Kind
    {
        /// <summary>
        /// As the zero value, this is also what a default Audience means.
        /// </summary>
        Everyone,
        Owner,
        Subtree,
        Owners,
    }

    public object? Target { get; }

    public bool SkipsHooks => kind == Kind.Owners;

    public static Audience OwnedBy(object? target) => new(Kind.Owner, target);

    public static Audience Below(Node sceneObject) => new(Kind.Subtree, sceneObject);

    public static Audience OwnedByAny(IReadOnlyList<object> targets) => new(Kind.Owners, targets);

    public void Select(ListenerList listeners, List<Listener> into)
    {
        switch (kind)
        {
            case Kind.Everyone:
                listeners.CopyAll(into);
                break;
            case Kind.Owner:
                listeners.CopyOwnedBy(Target, into);
                break;
            case Kind.Owners:
                listeners.CopyOwnedByAny((IReadOnlyList<object>)Target!, into);
                break;
            case Kind.Subtree:
                // The subtree is turned into a list of its behaviours at the moment of sending,
                // and the scratch list is given up as soon as the owners are matched.
                using (var behaviors = new ScratchList<MonoBehaviorBase>())
                {
                    MonoBehaviorBase.CollectActive((Node)Target!, behaviors.Items);
                    listeners.CopyOwnedByAny(behaviors.Items, into);
                }
                break;
        }
    }
}
