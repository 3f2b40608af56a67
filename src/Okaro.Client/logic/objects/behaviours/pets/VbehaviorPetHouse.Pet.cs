/*
 * Lets the kennel's pet out and takes it back as the game state changes. Entering WatchSelf, the
 * start of the game and the end of this house's construction lead through InstantiatePet to a
 * delayed LetPetOut, which checks the conditions again before it creates the pet. A change to an
 * unwatched state leads to DestroyPet. petVgo holds the living pet and keeps a second from being
 * made.
 */
namespace Okaro.Logic.VGOSystem.VBehavior;

// The pet is an object of its own, which exists only while the own farm is watched.
public partial class VbehaviorPetHouse
{
    private const float AppearDelay = 1;

    private VGO? petVgo;
    private VBehaviorConstructible? vbConstructible;

    public VGOIdentifier Pet { get; set; }

    /// <summary>Where the pet stands, in world units from the house: along x, and along z.</summary>
    public float XOffset { get; set; }
    public float YOffset { get; set; }
    public GameControllerBase.States GameState { get; private set; }

    private bool IsWatched => this.IsAlive && GameState == GameControllerBase.States.WatchSelf && !VGO.IsLogicOnly;

    public override void OnChangeState(GameControllerBase.States state)
    {
        base.OnChangeState(state);
        if (state == GameState)
            return;

        GameState = state;
        if (IsWatched)
            InstantiatePet();
        else
            DestroyPet();
    }

    public override void GoInPool()
    {
        base.GoInPool();
        // A change to None makes the house unwatched, which removes the pet. The feeding record is
        // cleared afterwards, so that the next use of the pooled house does not inherit it.
        OnChangeState(GameControllerBase.States.None);
        ClaimPetReward();
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        EventManager.AddListener(GameEvents.GAME_STARTED, InstantiatePet);
        EventManager.AddListener<VGO>(VGOEvents.VBEHAVIOR_CONSTRUCTION_FINISHED, OnConstructionFinished);
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        EventManager.RemoveListener(GameEvents.GAME_STARTED, InstantiatePet);
        EventManager.RemoveListener<VGO>(VGOEvents.VBEHAVIOR_CONSTRUCTION_FINISHED, OnConstructionFinished);
    }

    private void OnConstructionFinished(VGO building)
    {
        if (building == VGO)
            InstantiatePet();
    }

    private void InstantiatePet()
    {
        if (Pet != VGOIdentifier.Invalid)
            DelayedCall(LetPetOut, AppearDelay);
    }

    private void LetPetOut()
    {
        // Several triggers can each have scheduled a call, and the player may have left during the
        // delay.
        if (!IsWatched || petVgo is not null)
            return;

        vbConstructible ??= VGO.GetVBehavior<VBehaviorConstructible>();
        Development.Assert(vbConstructible is not null, $"VBehaviorConstructible do not exist on {Node.Name}");
        // An unfinished house keeps its pet in; OnConstructionFinished tries again.
        if (vbConstructible?.IsFinished() != true || VGOManager.Instance.Instantiate(Pet) is not { } pet)
            return;

        petVgo = pet;
        pet.OnChangeState(GameState);
        pet.Position = VGO.Position;
        pet.GetVBehavior<VBehaviorPet>()?.SetData(VGO, new Vector3(XOffset, 0, YOffset));
    }

    private void DestroyPet()
    {
        // Forgetting the pet is what allows LetPetOut to make a new one on the next visit.
        Goods.Release(petVgo);
        (petVgo, vbConstructible) = (null, null);
    }
}
