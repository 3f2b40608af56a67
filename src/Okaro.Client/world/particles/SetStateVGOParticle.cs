/*
 * Switches a particle node on and off by the production events of the building above it. The
 * events concern any building, so both handlers go to Show, which lets through only the one that
 * FindParts has stored. FindParts runs a short delay after each activation.
 */
namespace Okaro.Logic.GamePlay;

/// <summary>Shows its effect from when its building produces until a product is collected.</summary>
public sealed class SetStateVGOParticle : MonoBehaviorBase
{
    private const float SET_UP_DELAY = 0.75f;

    private VGO? vgo;
    private ParticleEmitter? particle;

    public void SetParticleActive(VGO building, int time, VGO product) => Show(building, true);

    public void SetParticleDeActive(VGO building, VGOIdentifier product, int count) => Show(building, false);

    /// <summary>
    /// Listening lasts from creation to removal rather than by activation, so switching the node
    /// off does not drop the handlers.
    /// </summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        EventManager.AddListener<VGO, int, VGO>(VGOEvents.VBEHAVIOR_PRODUCT_IS_IN_PROGRESS_PART_1, SetParticleActive);
        EventManager.AddListener<VGO, int, VGO>(VGOEvents.VBEHAVIOR_PRODUCT_IS_IN_PROGRESS_PART_2, SetParticleActive);
        EventManager.AddListener<VGO, VGOIdentifier, int>(VGOEvents.ON_READY_COLLECTED, SetParticleDeActive);
    }

    protected override void OnRemove()
    {
        EventManager.RemoveListener<VGO, int, VGO>(
            VGOEvents.VBEHAVIOR_PRODUCT_IS_IN_PROGRESS_PART_1,
            SetParticleActive
        );
        EventManager.RemoveListener<VGO, int, VGO>(
            VGOEvents.VBEHAVIOR_PRODUCT_IS_IN_PROGRESS_PART_2,
            SetParticleActive
        );
        EventManager.RemoveListener<VGO, VGOIdentifier, int>(VGOEvents.ON_READY_COLLECTED, SetParticleDeActive);
    }

    protected override void OnActivate() => DelayedCall(FindParts, SET_UP_DELAY);

    private void FindParts()
    {
        // The node may have been switched off during the delay; its next activation schedules the
        // search again.
        if (!Node.ActiveInHierarchy)
            return;
        // Show may have switched the emitter's node off, so inactive children must be searched
        // too.
        particle = Node.GetInChildren<ParticleEmitter>(includeInactive: true);
        vgo = Node.GetInParent<VGO>();
        Development.Assert(particle is not null, "Particle On Vgo Is Null " + Node.Name);
        Development.Assert(vgo is not null, "Vgo Is Null " + Node.Name);
    }

    private void Show(VGO building, bool isShown)
    {
        // In any other game state the event is dropped, and the effect stays as it was.
        if (building == vgo && !vgo.IsLogicOnly && GameController.CurrentState == GameControllerBase.States.WatchSelf)
            particle?.Node.SetActive(isShown);
    }
}
