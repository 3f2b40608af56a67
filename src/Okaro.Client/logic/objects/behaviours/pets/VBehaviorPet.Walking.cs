/*
 * Moves the pet between random points near its place and back home. WanderAfter queues a
 * PathFinding job, which calls FindTarget when its delay is over; OnMoveToPosition starts the
 * walk, and OnReachedTarget ends it and queues the next one while the house is playing. The field
 * isHome records where the last walk was meant to lead, and Settle relies on it.
 */
namespace Okaro.Logic.VGOSystem.VBehavior;

public partial class VBehaviorPet
{
    private const float PauseBetweenWalks = 2;
    /// <summary>
    /// Compared with a squared length, so a distance of 2 would need 4 here.
    /// </summary>
    private readonly float stopingDistanceSqr = 1;
    private readonly float rotationSpeed = 10;

    private NavAgent agentHolder = null!;
    private Vector3 standingPoint;

    /// <summary>Its last walk led home. A building may cover its place, so the distance cannot tell.</summary>
    private bool isHome;

    /// <summary>
    /// A pending path is no arrival, since its destination can't be judged yet. Having no path at
    /// all does count as one.
    /// </summary>
    private bool HasArrived =>
        !agentHolder.PathPending
        && (!agentHolder.HasPath || (agentHolder.Destination - Node.Position).SquaredLength <= stopingDistanceSqr);

    private void OnReachedTarget()
    {
        if (!HasArrived)
            return;

        agentHolder.Enabled = false;
        Enter(PetStates.Idle);
        // When the house has stopped playing, the pet stays Idle and the next OnFrame settles it.
        if (petHouseBehavior!.IsPlaying)
            WanderAfter(PauseBetweenWalks);
    }

    private void WanderAfter(float delay) => JobManager.Instance.AddJob(new PathFinding(_ => FindTarget(), delay));

    private void FindTarget()
    {
        // Checked again because much can change during the delay: the pet may be back in the pool,
        // already walking, or its house may have stopped playing.
        if (!IsActing || State == PetStates.PathFollowing || !petHouseBehavior!.IsPlaying)
            return;

        Enter(PetStates.Idle);
        GoToPosition(standingPoint, MaxCellRadius);
    }

    private void GoToPosition(Vector3 center, float radius)
    {
        if (Wandering.DrawPoint(center, radius) is not { } wish || !Wandering.TryReach(wish, out var point))
            return;

        // Only once a reachable point is found; a failed draw leaves the pet where it was.
        isHome = false;
        EventManager.BroadcastAll(VGOEvents.VBEHAVIOR_PET_PLAYING, VGO);
        OnMoveToPosition(point);
    }

    private void GoToThePetHouse()
    {
        // Set even if no point can be reached, so that the next Settle rests the pet on the spot
        // instead of trying the way home every frame.
        isHome = true;
        if (Wandering.TryReach(standingPoint, out var point))
            OnMoveToPosition(point);
    }

    private void OnMoveToPosition(Vector3 point)
    {
        // OnReachedTarget switched the agent off, so it has to be on before it gets a destination.
        agentHolder.Enabled = true;
        agentHolder.SetDestination(point);
        Enter(PetStates.PathFollowing);
        RotateTowards(point);
    }

    /// <summary>
    /// Turns part of the way: a frame of 0.02 seconds covers 0.2 of the angle. The height is
    /// removed so that the pet doesn't tilt.
    /// </summary>
    private void RotateTowards(Vector3 point) =>
        Node.Rotation = Quaternion.Slerp(
            Node.Rotation,
            Quaternion.Facing((point - Node.Position).SetY(0)),
            Time.Delta * rotationSpeed
        );

    /// <summary>The pause before a walk.</summary>
    public sealed class PathFinding(Action<object?> onComplete, float delay) : JobBase(onComplete, delay: 0)
    {
        /// <summary>
        /// Fixed when the job is created: at time 100 with a delay of 2, it is due after 102.
        /// </summary>
        private readonly float actTime = Time.Now + delay;

        public override bool IsDue => Time.Now > actTime;

        protected override bool Do() => IsDue;
    }
}
