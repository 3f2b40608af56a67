/*
 * Sends an object on a single walk around the place where it stands. Activation registers the
 * find-target event and schedules Arrive, which records the centre and, in Auto, starts the walk;
 * in Manual the event starts it. Both ways end in GoToPosition, which has Wandering choose the
 * point and hands it to a NavAgent. There the state leaves Idle and is not set back, so later
 * requests have no effect.
 */
namespace Okaro.Logic.VGOSystem.VBehavior;

/// <summary>Walks its object, once in its life, to a random point near where it appeared.</summary>
public class VBehaviorRandomTargetFinder : VBehaviorBase
{
    private const string KEY_TARGET_STATE = "TS";
    private const string KEY_MAX_CELL_RADIUS = "MCR";

    private NavAgent? agentHolder;
    private Vector3 initilalPosition;
    private States state;

    public enum States
    {
        Idle,
        WaitingForPath,
        PathFollowing,
    }

    /// <summary>Whether it waits to be told, or sets off by itself.</summary>
    public enum FindTargetState
    {
        Manual,
        Auto,
    }

    public FindTargetState TargetState { get; set; }
    /// <summary>
    /// In grid cells; DrawPoint converts it while a grid is alive and otherwise uses the number as
    /// world units.
    /// </summary>
    public float MaxCellRadius { get; set; } = 1;

    public override void Serialize(ISerializeObject data)
    {
        base.Serialize(data);
        data.AddEnum(KEY_TARGET_STATE, TargetState);
        data.AddFloat32(KEY_MAX_CELL_RADIUS, MaxCellRadius);
    }

    public override void Deserialize(ISerializeObject data)
    {
        base.Deserialize(data);
        TargetState = data.GetEnum<FindTargetState>(KEY_TARGET_STATE);
        MaxCellRadius = data.GetFloat32(KEY_MAX_CELL_RADIUS);
    }

    public override void OnChangeState(GameControllerBase.States state)
    {
        base.OnChangeState(state);
        ComponentsActiver();
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        EventManager.AddListener(VGOEvents.VBEHAVIOR_FIND_RANDOM_TARGET, FindTarget);

        // An object becomes active before it has its definition and its place.
        DelayedCall(Arrive, 0);
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        EventManager.RemoveListener(VGOEvents.VBEHAVIOR_FIND_RANDOM_TARGET, FindTarget);
    }

    /// <summary>
    /// Enables an agent that exists already but adds none; GoToPosition does that when a walk
    /// begins.
    /// </summary>
    private void ComponentsActiver()
    {
        agentHolder ??= Node.GetInChildren<NavAgent>();
        if (agentHolder is { Enabled: false })
            enabled = agentHolder.Enabled = true;
    }

    private void Arrive()
    {
        // The call was delayed, so the object may have been destroyed or hidden since its
        // activation.
        if (!this.IsAlive || !Node.ActiveInHierarchy)
            return;

        initilalPosition = Node.Position;
        if (TargetState == FindTargetState.Auto)
            FindTarget();
    }

    private void FindTarget() => GoToPosition(initilalPosition, MaxCellRadius);

    private void GoToPosition(Vector3 center, float radius)
    {
        if (state != States.Idle)
            return;

        // A drawn distance of 0 gives null, and the centre is used. The wish itself becomes the
        // destination when TryReach finds no walkable point.
        var wish = Wandering.DrawPoint(center, radius) ?? center;
        agentHolder ??= Node.GetInChildren<NavAgent>() ?? Node.Add<NavAgent>();
        agentHolder.Enabled = true;
        agentHolder.SetDestination(Wandering.TryReach(wish, out var point) ? point : wish);
        state = States.WaitingForPath;
    }
}
