namespace Okaro.Logic.TutorialHelper;

/// <summary>The code side of the tutorial: answers its questions, hands out its gifts and shows its drag hints.</summary>
public sealed partial class TutorialHelper : WorldMonoBehaviorSingleton<TutorialHelper>
{
    private readonly VGOIdentifier processingPlantID = 22;
    private readonly VGOIdentifier flourID = 78;
    private readonly VGOIdentifier blueLotus = 424;
    private readonly VGOIdentifier expansionID = 225;
    private readonly VGOIdentifier dailyRewardID = 330;
    private readonly VGOIdentifier appleID = 144;
    private readonly VGOIdentifier wheatID = 168;
    private readonly VGOIdentifier fieldID = 10;
    private readonly VGOIdentifier inventoryID = 38;
    private readonly VGOIdentifier RSSID = 105;
    private readonly VGOIdentifier betrootID = 43;
    private readonly VGOIdentifier shovelID = 327;
    private readonly VGOIdentifier milkID = 28;

    protected override void OnCreate()
    {
        base.OnCreate();
        ListenForQuestions();
        ListenForQuestQuestions();
        ListenForGifts();
        ListenForHints();
    }

    private void ListenForGifts()
    {
        EventManager.AddListener(Events.GIVE_LOTUS, () => Give(blueLotus, 1));
        EventManager.AddListener(Events.GIVE_WHEAT, () => Give(wheatID, 1));
        EventManager.AddListener(Events.GIVE_FLOUR, () => Give(flourID, 1));
        EventManager.AddListener(Events.GIVE_BETROOT, () => Give(betrootID, 2));
        EventManager.AddListener(Events.GIVE_BETROOT_AND_SHOVEL, GiveMilkAndShovel);
        EventManager.AddListener(Events.GIVE_MILK, () => Give(milkID, 2));
    }

    // Whatever its code is called, this gift has no beetroot.
    private void GiveMilkAndShovel()
    {
        Give(milkID, 2);
        Give(shovelID, 1);
    }

    // Added as a reward, because the server does not look at the barn's capacity either.
    private void Give(VGOIdentifier id, uint count)
    {
        var item = SystemVGOsList.Instance.GetVGOIdentifier(id);
        var added = false;
        SyncRequestManager.SendSyncAll(VGOEvents.VBEHAVIOR_ADD_REWARD_TO_INVENTORY, ref added, (VGO?)null, item, count);
        if (MapLoader.Instance.FindVGO(inventoryID) is { } barn)
            LogicProxy.Add_Item_To_Inventory(CurrentPlayer.UUID, barn.ObjectID, item, count);
    }
}
