/*
 * Offers baits to drag onto the fishing spot, and pulls the line if the panel is opened while a
 * game runs. Show makes that choice: a pull goes to Catch and closes the panel at once, while
 * otherwise a waiting catch is claimed and the bait cells stay. A bait dropped on the spot starts
 * the game, directly or through the exchange window's callback. The bite state comes by an event
 * heard from OnCreate to OnRemove, and decides which message and sound a miss gets.
 */
namespace Okaro.UI.Windows;

using TokState = VBehaviorFishing.TokInfo.TokState;

/// <summary>The fishing spot's panel: it offers the baits, or pulls the line when one is already in the water.</summary>
public sealed class FishingProductionThreeDColectible : ParallelProductionThreeD
{
    private const int FISHING_SPOT_ID = 273;
    private const string LOTUS_EXCHANGE_WINDOW = "LotusExchangeWindow";
    private const string SOUNDS_FOLDER = "FishingAudio/";
    private const float START_SOUND_DELAY = 0.5f;
    private const float NO_RESULT_DELAY = 0.01f;

    private AudioPlayerInstance? frogAudio;
    private AudioPlayerInstance? fishMissed;
    private AudioPlayerInstance? fishingWining;
    private AudioPlayerInstance? startFishing;
    private AudioPlayerInstance? selectFishing;
    /// <summary>
    /// The state last broadcast; OnMissed reads it to tell a bite that got away from a pull at
    /// nothing.
    /// </summary>
    private TokState tokeState;

    public StringID FishMissed { get; set; }

    /// <summary>Shown when the line is pulled while nothing bites.</summary>
    public StringID YoureWrong { get; set; }

    protected override bool HidesWhileCarrying => false;

    private VBehaviorFishing? FishingBehavior => OwnerVGO?.GetVBehavior<VBehaviorFishing>();

    public override void Show(params object?[] arguments)
    {
        // The panel can be opened without a living owner, in which case the spot is looked up by
        // its fixed ID.
        if (!OwnerVGO.IsAlive)
            OwnerVGO = MapLoader.Instance.FindVGO(new VGOIdentifier(FISHING_SPOT_ID));
        // The order matters: finding the behavior proves that there is an owner, whose level
        // requirement is read next.
        if (
            FishingBehavior is not { } spot
            || NeedMoreLevelWindow.ShowIfBelow(LevelUpManager.Instance.GetVGORequirementLevel(OwnerVGO!.Identifier))
        )
        {
            Close();
            return;
        }

        base.Show(arguments);
        if (spot.GameIsRunning)
        {
            // The callbacks get the spot itself, since the panel closes right after this call.
            spot.Catch(() => OnCaught(spot), OnMissed);
            Close();
            return;
        }
        Produce.ClaimCatch(spot);
        Replay(selectFishing);
    }

    protected override void RefreshData(bool AutoCollect)
    {
        // Without a fishing behavior the list is empty rather than null, so the paging code can
        // still run.
        ProductsArray = Array.ConvertAll(FishingBehavior?.FishingBaits ?? [], bait => bait.BaitID);
        SetMats();
    }

    /// <summary>Fills the page of baits that is turned to, as the page buttons do.</summary>
    public void SetMats() => SetMaterials();

    /// <summary>One bait cell for each bait of the page.</summary>
    public void AddMats(VGOIdentifier[] MatList, int firstIndex, int lastIndex) =>
        FillCells(MatList[firstIndex..lastIndex], (cell, bait) => cell.SetData(bait, isBait: true));

    protected override void AddMaterials(VGOIdentifier[] MatList, int firstIndex, int lastIndex) =>
        AddMats(MatList, firstIndex, lastIndex);

    /// <summary>A bait that is not held can be picked up too: it is bought when it is dropped.</summary>
    protected override void OnCellPressed(ProductionMaterialItem cell)
    {
        Select(cell);
        ShowCostWindow(cell);
        if (!cell.MaterialIsAvailable)
            ShowDragHint();
    }

    protected override void OnCameraMoved() { }

    /// <summary>
    /// Passing over the spot does nothing; only the drop in OnDragEnd counts.
    /// </summary>
    protected override void OnCarried(ProductionMaterialItem cell, Vector2 from, Vector2 to) { }

    protected override void OnDragEnd(Vector2 position, TouchState.Layers layer, int FingureID)
    {
        // Bait and availability are copied out here, because Reset below ends the selection they
        // come from.
        if (SelectedMaterialItem is not { VGOID: var bait, MaterialIsAvailable: var isAvailable } cell)
            return;
        // Tested at the cell's middle, not at the finger, because the carried cell hovers beside
        // the pointer. It has to be read before Reset takes the cell back.
        var isOnSpot = NodeAt(ScreenPointOf(cell)) == OwnerVGO!.Node;

        // First, because closing the panel also closes any question about gems.
        Reset();
        if (isOnSpot && isAvailable)
            StartFishing(bait);
        else if (isOnSpot && !Produce.IsStored(bait, 1))
            OfferToBuy(bait);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        (frogAudio, fishMissed, fishingWining) = (LoadSound("Frog"), LoadSound("FishMissed"), LoadSound("FishingWin"));
        (startFishing, selectFishing) = (LoadSound("FishingStart"), LoadSound("FishingSelect"));

        // Heard for good: the panel is closed while the player waits for a bite.
        EventManager.AddListener<TokState, float>(VGOEvents.VBEHAVIOR_FISHING_TOK_ACTIVATED, FishingToke);
    }

    protected override void OnRemove()
    {
        base.OnRemove();
        // Must name the same event and handler as OnCreate, as closing the panel does not end the
        // listening.
        EventManager.RemoveListener<TokState, float>(VGOEvents.VBEHAVIOR_FISHING_TOK_ACTIVATED, FishingToke);
    }

    private static AudioPlayerInstance? LoadSound(string name)
    {
        var sound = AudioManager.Instance.Load(SOUNDS_FOLDER + name, AudioManager.SoundTypes.Effect);
        sound?.Volume = AudioPlayerInstance.FULL_VOLUME;
        return sound;
    }

    private static void Replay(AudioPlayerInstance? sound)
    {
        // LoadSound may have returned null, and such a sound is skipped.
        if (!sound.IsAlive)
            return;
        // Stopped first, so that a sound still playing starts over.
        sound!.Stop();
        sound.Play();
    }

    private void FishingToke(TokState state, float duration) => tokeState = state;

    private void OfferToBuy(VGOIdentifier bait)
    {
        // The window receives the bait, a count of 1 and the action that starts fishing. If it
        // fails to load, the offer event below is still sent.
        WindowsManager
            .Instance.Load2DWindow(LOTUS_EXCHANGE_WINDOW)
            ?.Show(bait.ID, 1u, (Action)(() => StartFishing(bait)));
        EventManager.BroadcastAll(OfferEvents.FISHING_SPECIAL_OFFERS_KEY);
    }

    private void StartFishing(VGOIdentifier bait)
    {
        FishingBehavior?.StartFishing(bait, Approve, null);

        // Sound and log wait for the approval, so a start that is not approved leaves neither.
        void Approve()
        {
            DelayedCall(() => Replay(startFishing), START_SOUND_DELAY);
            ProductionLog.FishingStarted(bait, OwnerVGO!);
        }
    }

    private void OnCaught(VBehaviorFishing spot)
    {
        EventManager.BroadcastAll(GamePlayEvents.FISHER_MAN_CATCH_ITEM);
        Replay(fishingWining);
        ProductionLog.Caught(spot.ReadyToCollect?.Identifier);
    }

    private void OnMissed()
    {
        // Read once before the broadcasts, so that message and sound agree whatever the listeners
        // set off.
        var wasBiting = tokeState != TokState.None;
        // The delay lets the animator reset, the message and the sound go ahead of this event.
        DelayedCall(() => EventManager.BroadcastAll(WindowEvents.FISHING_FINISHD_WITH_NO_RESULT), NO_RESULT_DELAY);
        EventManager.BroadcastAll(GamePlayEvents.RESET_FISHER_MAN_ANIMATOR);
        UINotifications.Instance.AddTextNotification((wasBiting ? FishMissed : YoureWrong).Text, Color.Yellow);
        Replay(wasBiting ? fishMissed : frogAudio);
        ProductionLog.CaughtNothing();
    }
}
