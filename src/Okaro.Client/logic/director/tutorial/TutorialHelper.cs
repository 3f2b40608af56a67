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
    private readonly VGOIdentifier inventoryID = 38;
    private readonly VGOIdentifier RSSID = 105;
    private readonly VGOIdentifier betrootID = 43;
    private readonly VGOIdentifier shovelID = 327;
    private readonly VGOIdentifier milkID = 28;

    // Where the drag hints run, as shares of the screen's width and height.
    public Vector2 DragWheatStartPosition = new(0.48f, 0.63f);
    public Vector2 DragWheatEndPosition = new(0.52f, 0.40f);
    public Vector2 DragMilkStartPosition = new(0.54f, 0.57f);
    public Vector2 DragWMilkEndPosition = new(0.54f, 0.38f);
    public Vector2 DragBuildingStartPosition = new(0.35f, 0.38f);
    public Vector2 DragBuildingEndPosition = new(0.60f, 0.34f);
    public Vector2 DragCowBuildingStartPosition = new(0.35f, 0.59f);
    public Vector2 DragCowBuildingEndPosition = new(0.60f, 0.51f);
    public Vector2 DragFlourStartPosition = new(0.22f, 0.63f);
    public Vector2 DragFlourEndPosition = new(0.18f, 0.15f);
    public Vector2 DragLotusStartPosition = new(0.47f, 0.73f);
    public Vector2 DragLotusEndPosition = new(0.45f, 0.38f);

    protected override void OnCreate()
    {
        base.OnCreate();
        ListenForQuestions();
        ListenForQuestQuestions();
        ListenForGifts();
        ListenForHints();
    }

    private static void ShowDragHint(string request, Vector2 from, Vector2 to) =>
        EventManager.AddListener(request, () => ShowHand(from, to));

    /// <summary>A drag within a window that stands mirrored about the screen's middle in a right-to-left language.</summary>
    private static void ShowWindowDragHint(string request, Vector2 from, Vector2 to) =>
        EventManager.AddListener(request, () => ShowHand(Mirrored(from, 0.5f), Mirrored(to, 0.5f)));

    /// <summary>A drag out of the panel over an object, whose row of products runs right to left in such a language.</summary>
    private static void ShowPanelDragHint(string request, Vector2 from, Vector2 to) =>
        EventManager.AddListener(request, () => ShowHand(Mirrored(from, WorldProductionPanel.OpenRowsMiddle), to));

    private static void ShowHand(Vector2 from, Vector2 to) =>
        WindowsManager.Instance.Load2DWindow<DragAnimationWindow>().Show(from, to);

    private static Vector2 Mirrored(Vector2 place, float? middle) =>
        UIText.IsRightToLeft && middle is { } x ? place with { X = 2 * x - place.X } : place;

    private void ListenForHints()
    {
        ShowPanelDragHint(Events.SHOW_DRAG_ANIMATION_WHEAT, DragWheatStartPosition, DragWheatEndPosition);
        ShowPanelDragHint(Events.SHOW_DRAG_ANIMATION_MILK, DragMilkStartPosition, DragWMilkEndPosition);
        ShowDragHint(Events.SHOW_DRAG_FOR_BUILDING, DragBuildingStartPosition, DragBuildingEndPosition);
        ShowDragHint(Events.SHOW_DRAG_FOR_BUILDING_COW, DragCowBuildingStartPosition, DragCowBuildingEndPosition);
        ShowWindowDragHint(Events.SHOW_DRAG_FOR_FLOUR, DragFlourStartPosition, DragFlourEndPosition);
        ShowPanelDragHint(Events.SHOW_DRAG_FOR_LOTUS, DragLotusStartPosition, DragLotusEndPosition);

        EventManager.AddListener(Events.CONTROL_MAINMENU_STEP0, () => MainMenuWindow.Instance.MenuControls(0));
        EventManager.AddListener(Events.CONTROL_MAINMENU_STEP1, () => MainMenuWindow.Instance.MenuControls(1));
        EventManager.AddListener(Events.CONTROL_MAINMENU_STEP2, () => MainMenuWindow.Instance.MenuControls(2));
        EventManager.AddListener(Events.CONTROL_MAINMENU_STEP3, () => MainMenuWindow.Instance.MenuControls(3));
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
