/*
 * Lets an object carry behaviours added during play, beside those its definition gives it. Each is
 * created on the object's own node and held in a list with its end time; OnChangeState walks that
 * list to pass on the mode. OnFrame removes the expired ones and lets frames be skipped again once
 * only permanent records are left.
 */
namespace Okaro.Logic.VGOSystem;

public partial class VGO
{
    private readonly List<RuntimeVBehavior> runtimeVBehaviors = [];

    /// <summary>Adds a behaviour for so many seconds of game time, or with 0 for good. It hears only of mode changes.</summary>
    public RuntimeVBehavior AddRuntimeVBehavior<T>(float lifeTime)
        where T : VBehaviorBase
    {
        var behavior = Node.Add<T>();
        behavior.Adopt(this);
        var record = new RuntimeVBehavior(behavior, lifeTime);
        runtimeVBehaviors.Add(record);
        // OnCreate sets frames to be skipped, so a timed record must turn them on or OnFrame would
        // not come to expire it.
        if (lifeTime != 0)
            SkipsFrames = false;
        return record;
    }

    public RuntimeVBehavior? GetRuntimeVBehavior<T>()
        where T : VBehaviorBase => runtimeVBehaviors.Find(static record => record.VBehavior is T);

    public RuntimeVBehavior? GetRuntimeVBehavior(VBehaviorBase behavior) =>
        runtimeVBehaviors.Find(record => record.VBehavior == behavior);

    public void RemoveRuntimeVBehavior(RuntimeVBehavior record)
    {
        runtimeVBehaviors.Remove(record);
        record.VBehavior.DestroyNow();
    }

    public void RemoveAllRuntimeVBehavior()
    {
        // Ends because each removal takes the first record out of the list.
        while (runtimeVBehaviors.Count > 0)
            RemoveRuntimeVBehavior(runtimeVBehaviors[0]);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        for (var i = 0; i < runtimeVBehaviors.Count; i++)
        {
            // Destroy takes the record out of the list, so the index steps back to meet the one
            // that moved into its place.
            if (runtimeVBehaviors[i].IsExpired)
                runtimeVBehaviors[i--].Destroy();
        }
        SkipsFrames = runtimeVBehaviors.TrueForAll(static record => record.IsPermanent);
    }

    /// <summary>A behaviour that is no part of the definition, with the time at which it goes.</summary>
    public sealed class RuntimeVBehavior(VBehaviorBase behavior, float lifeTime)
    {
        private readonly bool permanently = lifeTime == 0;

        public VBehaviorBase VBehavior { get; } = behavior;

        /// <summary>
        /// For a permanent record this is just the time of its creation, which is why IsExpired
        /// tests permanence first.
        /// </summary>
        public float DestroyTime { get; } = Time.Now + lifeTime;

        internal bool IsPermanent => permanently;

        internal bool IsExpired => !permanently && Time.Now >= DestroyTime;

        public void Destroy() => VBehavior.VGO.RemoveRuntimeVBehavior(this);

        public T? GetVBehaviorAs<T>()
            where T : VBehaviorBase => VBehavior as T;
    }
}
