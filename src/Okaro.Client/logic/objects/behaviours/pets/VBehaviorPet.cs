/*
 * Turns the state of the pet's house into movement and animation. SetData ties the pet to a kennel
 * and either starts it with Appear or puts it to sleep with SleepInKennel. From then on OnFrame
 * finishes any walk first, and then calls Settle if the house isn't playing and the pet isn't in
 * its RestingState. Changes of State go through Enter, which keeps the animator in step, except
 * for the first one in Appear.
 */
namespace Okaro.Logic.VGOSystem.VBehavior;

/// <summary>Acts out what its house says: wanders while it plays, then walks home to sleep or to beg.</summary>
public partial class VBehaviorPet : VBehaviorBase
{
    private const string KEY_MAX_CELL_RADIUS = "MCRK";
    private const string WalkParameter = "Walk";
    private const float WalkPace = 2;
    private const float EatingTime = 2.5f;

    /// <summary>The pet faces the map's corner, which is towards the player.</summary>
    private static readonly Vector3 LookTarget = new(1, 0, 0);

    private VbehaviorPetHouse? petHouseBehavior;
    private Animator? animator;
    /// <summary>
    /// True from Appear until SleepInKennel or the pool. Without it IsActing is false, and neither
    /// frames nor delayed walks move the pet.
    /// </summary>
    private bool isDataSet;

    public enum PetStates
    {
        None,
        WaitingForPath,
        Idle,
        PathFollowing,
        Feeding,
        Fed,
        Sleeping,
        Hungry,
    }

    public VGO? Kennel { get; private set; }
    public PetStates State { get; private set; }
    public GameControllerBase.States GameState { get; private set; }

    /// <summary>How far from its place it wanders.</summary>
    public float MaxCellRadius { get; set; }

    private bool IsActing => this.IsAlive && isDataSet && CurrentMode.State == GameControllerBase.States.WatchSelf;
    /// <summary>
    /// Needs petHouseBehavior, so it may be read only after FindParts has succeeded.
    /// </summary>
    private PetStates RestingState => petHouseBehavior!.IsGameRan ? PetStates.Sleeping : PetStates.Hungry;

    public void SetData(VGO kennel, Vector3 petOffset)
    {
        Kennel = kennel;
        // Without a house the pet is not placed, and IsActing stays as it was.
        if (!FindParts())
            return;

        // The centre of the wandering and the goal of the way home, fixed once for this kennel.
        standingPoint = kennel.Node.Position + petOffset;
        Node.Position = standingPoint;
        agentHolder.ResetPath();
        Enter(PetStates.None);
        if (CurrentMode.State == GameControllerBase.States.WatchSelf)
            Appear();
        else if (CurrentMode.State == GameControllerBase.States.WatchOther)
            SleepInKennel();
    }

    public override void OnChangeState(GameControllerBase.States state)
    {
        base.OnChangeState(state);
        // Before SetData there is no kennel to sleep in, so the state isn't even recorded. A
        // repeated state changes nothing.
        if (Kennel is null || state == GameState)
            return;

        GameState = state;
        if (state == GameControllerBase.States.WatchOther)
            SleepInKennel();
    }

    public override void Serialize(ISerializeObject data)
    {
        base.Serialize(data);
        data.AddFloat32(KEY_MAX_CELL_RADIUS, MaxCellRadius);
    }

    public override void Deserialize(ISerializeObject data)
    {
        base.Deserialize(data);
        MaxCellRadius = data.GetFloat32(KEY_MAX_CELL_RADIUS, MaxCellRadius);
    }

    public override void GoInPool()
    {
        // Clearing isDataSet disarms a walk still waiting in the job queue, and resetting
        // GameState keeps the next owner's first state from being taken for a repeat.
        base.GoInPool();
        (Kennel, isDataSet, GameState) = (null, false, GameControllerBase.States.None);
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        // These events reach each active pet, so the handlers compare the pet sent with their own
        // VGO.
        EventManager.AddListener<VGO>(VGOEvents.VBEHAVIOR_PET_FED, PetFeeding);
        EventManager.AddListener<VGO>(VGOEvents.VBEHAVIOR_PET_HOUSE_REWARD_COLLECTED, PetWakeUp);
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        EventManager.RemoveListener<VGO>(VGOEvents.VBEHAVIOR_PET_FED, PetFeeding);
        EventManager.RemoveListener<VGO>(VGOEvents.VBEHAVIOR_PET_HOUSE_REWARD_COLLECTED, PetWakeUp);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!IsActing)
            return;

        // A walk is finished before anything else, even if the house has stopped playing
        // meanwhile.
        if (State == PetStates.PathFollowing)
            OnReachedTarget();
        else if (!petHouseBehavior!.IsPlaying && State != RestingState)
            Settle();
    }

    private bool FindParts()
    {
        Development.Assert(Kennel is not null, $"Kennel is null on{Node.Name}");
        agentHolder = Node.Get<NavAgent>() ?? Node.Add<NavAgent>();
        Development.Assert(agentHolder.IsAlive, $"agent is null on{Node.Name}");

        // Looked up every time, because a pet from the pool may have lived at another house.
        petHouseBehavior = Kennel?.GetVBehavior<VbehaviorPetHouse>();
        Development.Assert(petHouseBehavior is not null, $"petHouseBehavior is null on{Node.Name}");
        // Kept between uses, unlike the house, because it belongs to the pet's own node.
        animator ??= Node.GetInChildren<Animator>();
        Development.Assert(animator is not null, $"animator is null on{Node.Name}");
        return petHouseBehavior is not null;
    }

    private void Appear()
    {
        isDataSet = true;
        // SetData has just put the pet on its standing point, so it can rest there without a walk.
        isHome = !petHouseBehavior!.IsPlaying;
        if (isHome)
        {
            // Comes before the broadcast, which chooses its event by the State set here.
            Settle();
            EventManager.BroadcastAll(
                State == PetStates.Sleeping ? VGOEvents.VBEHAVIOR_PET_HAS_SLEPT : VGOEvents.VBEHAVIOR_PET_HUNGRY,
                VGO
            );
        }
        else
        {
            // It has no path yet, so it arrives at once and takes its pause before the first walk.
            State = PetStates.PathFollowing;
        }
    }

    /// <summary>
    /// Works in two calls: the first sends the pet home, and after its arrival the next one, with
    /// isHome set, turns it and makes it rest.
    /// </summary>
    private void Settle()
    {
        if (!isHome)
        {
            GoToThePetHouse();
            return;
        }

        Node.Rotation = Quaternion.Facing((LookTarget - Node.Position).SetY(0));
        Enter(RestingState);
    }

    private void SleepInKennel()
    {
        // In the kennel itself, not at the offset place outside where it stands in its own game.
        Node.Position = Kennel!.Node.Position;
        Enter(PetStates.Sleeping);
        // Stops the frame logic, so the pet goes on sleeping whatever its house says.
        isDataSet = false;
    }

    private void PetFeeding(VGO pet)
    {
        if (pet != VGO)
            return;

        Enter(PetStates.Feeding);
        // Eating ends when this job calls FindTarget: fed at time 40, the pet looks for a walk
        // after 42.5.
        WanderAfter(EatingTime);
    }

    /// <summary>
    /// Shows the hunger at once. If the house isn't playing, OnFrame keeps this state only when
    /// RestingState is Hungry as well.
    /// </summary>
    private void PetWakeUp(VGO pet)
    {
        if (pet == VGO)
            Enter(PetStates.Hungry);
    }

    private void Enter(PetStates state)
    {
        State = state;
        // Clears the flags of the previous state first, so that no two of them are set together.
        ResetAnimatorState();
        // Walking is driven by a number rather than a flag, so it is handled apart from
        // AnimatorFlagOf.
        if (state == PetStates.PathFollowing)
            animator?.SetFloat(WalkParameter, WalkPace);
        else if (AnimatorFlagOf(state) is { } flag)
            animator?.SetBool(flag, true);
    }

    private void ResetAnimatorState()
    {
        animator?.SetBool("Feeding", false);
        animator?.SetBool("Sleep", false);
        animator?.SetBool("Hungry", false);
        animator?.SetFloat(WalkParameter, 0);
    }

    /// <summary>
    /// Null means that the state has no flag of its own, as with Idle, and the reset animator is
    /// left as it is.
    /// </summary>
    private static string? AnimatorFlagOf(PetStates state) =>
        state switch
        {
            PetStates.Feeding => "Feeding",
            PetStates.Sleeping => "Sleep",
            PetStates.Hungry => "Hungry",
            _ => null,
        };
}
