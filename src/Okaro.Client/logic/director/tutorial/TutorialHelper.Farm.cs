/*
 * Answers the tutorial's questions about buildings, fields and the barn. ListenForQuestions,
 * called once on creation, ties each request code to a test and two answer codes through Answer,
 * which runs the test anew at each request and broadcasts the result. The tests look objects up on
 * the map by identifier and count a missing one as a no. The processing plant has a listener of
 * its own because it has three answers and may give none.
 */
namespace Okaro.Logic.TutorialHelper;

// Questions about the farm.
public sealed partial class TutorialHelper
{
    private static void Answer(string request, Func<bool> test, string yes, string no) =>
        EventManager.AddListener(request, () => EventManager.BroadcastAll(test() ? yes : no));

    /// <summary>
    /// Null when the object is not on the map, which callers fold into their negative answer.
    /// </summary>
    private static T? Find<T>(VGOIdentifier id)
        where T : VBehaviorBase => MapLoader.Instance.FindVGO(id)?.GetVBehavior<T>();

    private static bool IsInBarn(VGOIdentifier id, uint count)
    {
        // The barn replies through the ref argument; if nothing sets it, the answer stays no.
        var isStored = false;
        SyncRequestManager.SendSyncAll(
            VGOEvents.VBEHAVIOR_IS_ITEM_IN_INVENTORY,
            ref isStored,
            SystemVGOsList.Instance.GetVGOIdentifier(id),
            count
        );
        return isStored;
    }

    private void ListenForQuestions()
    {
        EventManager.AddListener(Events.CHECK_PROCESSINGPLANT_STATE, CheckProcessingPlant);
        Answer(
            Events.CHECK_FLOUR_EXIST,
            () => IsInBarn(flourID, 1),
            Events.FLOUR_EXIST_INVENTORY,
            Events.FLOUR_NOT_EXIST_INVENTORY
        );
        // The count is a minimum to own: three wheat here, two apples below.
        Answer(
            Events.CHECK_WHEAT_EXIST,
            () => IsInBarn(wheatID, 3),
            Events.WHEAT_EXIST_INVENTORY,
            Events.WHEAT_NOT_EXIST_INVENTORY
        );
        Answer(
            Events.CHECK_APPLE_EXIST,
            () => IsInBarn(appleID, 2),
            Events.APPLE_EXIST_INVENTORY,
            Events.APPLE_NOT_EXIST_INVENTORY
        );
        Answer(Events.CHECK_FIELD_TO_SOW, HasFieldToSow, Events.FIELD_TO_SOW_EXIST, Events.FIELD_TO_SOW_NOT_EXIST);
        Answer(
            Events.CHECK_EXPANSION_EXIST,
            IsExpansionUnpaid,
            Events.EXPANSION_EXIST_MAP,
            Events.EXPANSION_NOT_EXIST_MAP
        );
        Answer(
            Events.CHECK_DAILY_REWARD,
            IsDailyRewardDue,
            Events.DAILY_REWARD_AVAILABLE,
            Events.DAILY_REWARD_NOT_AVAILABLE
        );
        Answer(Events.CHECK_FLOUR_STATE, IsFlourBeingMade, Events.FLOUR_IS_IN_PROGRESS, Events.FLOUR_NOT_IN_PROGRESS);
        Answer(Events.CHECK_FLOUR_IS_READY, IsFlourReady, Events.FLOUR_IS_READY, Events.FLOUR_IS_NOT_READY);
        Answer(Events.CHECK_RSS_EXIST, HasStandRoom, Events.RSS_EXIST, Events.RSS_NOT_EXIST);
    }

    /// <summary>A plant that is still being built gets no answer.</summary>
    private void CheckProcessingPlant()
    {
        // The order matters: a premiered plant is reported as existing whatever its other flag
        // says. The last arm looks the object up again, because Find cannot tell a missing plant
        // from one without the behavior.
        var answer = Find<VBehaviorProgressive>(processingPlantID) switch
        {
            { IsPremiered: true } => Events.PROCESSINGPLANT_EXIST,
            { IsReadyToPremiered: true } => Events.PROCESSINGPLANT_NEED_PREMIERE,
            _ => MapLoader.Instance.FindVGO(processingPlantID) is null ? Events.PROCESSINGPLANT_NOT_EXIST : null,
        };
        if (answer is not null)
            EventManager.BroadcastAll(answer);
    }

    /// <summary>A field on which nothing grows: a ripe one is harvested by the tap that opens it.</summary>
    private bool HasFieldToSow() =>
        (MapLoader.Instance.FindVGOs(fieldID) ?? []).Any(field =>
            field.GetVBehavior<VBehaviorProductionBuilding>() is { IsIdle: true }
        );

    /// <summary>
    /// False for a paid expansion and for one that is not on the map.
    /// </summary>
    private bool IsExpansionUnpaid() => Find<VBehaviorGridItem>(expansionID) is { AlreadyPaid: false };

    private bool IsDailyRewardDue() => Find<VBehaviorDailyReward>(dailyRewardID) is { IsDailyRewardAvalaible: true };

    /// <summary>
    /// A missing plant or an idle queue gives null here, which does not equal the flour.
    /// </summary>
    private bool IsFlourBeingMade() =>
        Find<VBehaviorProductionBuildingQueue>(processingPlantID)?.CurrentInProgress?.ProductVGO.Identifier == flourID;

    /// <summary>
    /// Entries may be null and are skipped; the comparison with true turns a missing plant into
    /// false.
    /// </summary>
    private bool IsFlourReady() =>
        Find<VBehaviorProductionBuilding>(processingPlantID)
            ?.ReadyToCollectItems.Any(ready => ready?.Item.Identifier == flourID) == true;

    /// <summary>
    /// A null entry is a free slot; a full store and a missing one both give false.
    /// </summary>
    private bool HasStandRoom() => Find<VBehaviorStore>(RSSID)?.Slots.Contains(null) == true;
}
