namespace Okaro.Logic.TutorialHelper;

// The drag hints: each hand starts on the thing to carry, wherever its window lays it out, and ends on its target.
public sealed partial class TutorialHelper
{
    private readonly VGOIdentifier eggID = 27;
    private readonly VGOIdentifier statueID = 107;

    /// <summary>Where the windmill is shown to land: free ground this many cells south of the statue.</summary>
    private const int BUILDING_CELLS_SOUTH_OF_STATUE = 4;

    /// <summary>How far from there the hand looks for ground that is free and in sight.</summary>
    private const int GROUND_SEARCH_CELLS = 12;

    private const string PROCESSING_PLANT_CARD = "ProcessingPlant";

    // The cow's pasture is in no chapter; its hint keeps its shares of the screen.
    public Vector2 DragCowBuildingStartPosition = new(0.35f, 0.59f);
    public Vector2 DragCowBuildingEndPosition = new(0.60f, 0.51f);

    private void ListenForHints()
    {
        ShowOnPanel(Events.SHOW_DRAG_ANIMATION_WHEAT, wheatID);
        ShowOnPanel(Events.SHOW_DRAG_ANIMATION_MILK, eggID);
        ShowOnPanel(Events.SHOW_DRAG_FOR_LOTUS, blueLotus);
        EventManager.AddListener(
            Events.SHOW_DRAG_FOR_FLOUR,
            () => ShowHand(MiddleOf(() => CellOf(flourID)), MiddleOf(() => FreeQueueSlot))
        );
        EventManager.AddListener(
            Events.SHOW_DRAG_FOR_BUILDING,
            () => ShowHand(MiddleOf(() => ShopCard(PROCESSING_PLANT_CARD)), GroundFor(PROCESSING_PLANT_CARD))
        );
        EventManager.AddListener(
            Events.SHOW_DRAG_FOR_BUILDING_COW,
            () => ShowHand(DragCowBuildingStartPosition * Screen.Size, DragCowBuildingEndPosition * Screen.Size)
        );

        EventManager.AddListener(Events.CONTROL_MAINMENU_STEP0, () => MainMenuWindow.Instance.MenuControls(0));
        EventManager.AddListener(Events.CONTROL_MAINMENU_STEP1, () => MainMenuWindow.Instance.MenuControls(1));
        EventManager.AddListener(Events.CONTROL_MAINMENU_STEP2, () => MainMenuWindow.Instance.MenuControls(2));
        EventManager.AddListener(Events.CONTROL_MAINMENU_STEP3, () => MainMenuWindow.Instance.MenuControls(3));
    }

    /// <summary>A drag from a product of the panel over an object onto that object.</summary>
    private static void ShowOnPanel(string request, VGOIdentifier product) =>
        EventManager.AddListener(
            request,
            () =>
            {
                var panel = Kept(() => PanelWith(product)?.Node);
                ShowHand(MiddleOf(() => CellOf(product)), () => OwnerOnScreen(panel()));
            }
        );

    private static void ShowHand(object from, object to) =>
        WindowsManager.Instance.Load2DWindow<DragAnimationWindow>().Show(from, to);

    /// <summary>What a search finds, searched for again only once it is gone or hidden: the hand asks in every frame.</summary>
    private static Func<Node?> Kept(Func<Node?> find)
    {
        Node? found = null;
        return () => found is { IsAlive: true, ActiveInHierarchy: true } ? found : found = find();
    }

    /// <summary>The middle on the screen of what a search finds.</summary>
    private static Func<Vector2?> MiddleOf(Func<Node?> find)
    {
        var kept = Kept(find);
        return () => kept()?.Get3DUIScreenRect().Center;
    }

    private static ProductionWindow? PanelWith(VGOIdentifier product) =>
        WindowsManager
            .Instance.Windows.OfType<ProductionWindow>()
            .FirstOrDefault(panel => panel.IsUp && panel.MaterialItems.Any(cell => IsShownCellOf(cell, product)));

    private static bool IsShownCellOf(ProductionMaterialItem cell, VGOIdentifier product) =>
        cell.VGOID == product && cell.Node.ActiveInHierarchy;

    private static Node? CellOf(VGOIdentifier product) =>
        PanelWith(product)?.MaterialItems.First(cell => IsShownCellOf(cell, product)).Node;

    private static Vector2? OwnerOnScreen(Node? panel) =>
        panel?.Get<ProductionWindow>()?.OwnerVGO is { } owner
            ? OnScreen(Grid.Instance.GetWorldPosition(owner.Position, owner.Bounds))
            : null;

    /// <summary>The slot that the product would be queued in, found by what it is rather than where it stands.</summary>
    private static Node? FreeQueueSlot =>
        WindowsManager
            .Instance.Windows.OfType<QueueProductionWindow>()
            .FirstOrDefault(panel => panel.IsUp)
            ?.FirstFreeSlot?.Node;

    private static Node? ShopCard(string name) =>
        WindowsManager.Instance.Windows.OfType<ShopWindow>().FirstOrDefault(shop => shop.IsUp) is { } shop
            ? shop.Node.FindDeep(name, includeDisables: false)
            : null;

    /// <summary>
    /// The free ground nearest the cell south of the statue on which the card's building would stand whole, in sight
    /// and clear of the shop and the HUD, with room round it for the hand's ring, so that the hand rests on the farm
    /// rather than on a tab's edge; failing such room, the nearest in sight. It is chosen once, when the card is first
    /// seen.
    /// </summary>
    private Func<Vector2?> GroundFor(string card)
    {
        Vector3? ground = null;
        return () =>
        {
            ground ??= ShopCard(card)?.GetInParent<ConstructionBuildingItem>() is { } item
                ? FreeGround(item.VGOToConstruct.Bounds, RingReach)
                : null;
            return ground is { } place ? OnScreen(place) : null;
        };
    }

    private static float RingReach =>
        WindowsManager.Instance.Windows.OfType<DragAnimationWindow>().FirstOrDefault(hand => hand.IsUp)?.Reach ?? 0;

    private Vector3? FreeGround(GridBound footprint, float reach)
    {
        if (MapLoader.Instance.FindVGO(statueID) is not { } statue)
            return null;
        var (x, y) = ((int)statue.Position.X, (int)statue.Position.Y - BUILDING_CELLS_SOUTH_OF_STATUE);
        var places =
            from dx in Enumerable.Range(-GROUND_SEARCH_CELLS, 2 * GROUND_SEARCH_CELLS + 1)
            from dy in Enumerable.Range(-GROUND_SEARCH_CELLS, 2 * GROUND_SEARCH_CELLS + 1)
            where x + dx >= 0 && y + dy >= 0
            orderby dx * dx + dy * dy
            let cell = new GridPosition((uint)(x + dx), (uint)(y + dy))
            where Grid.Instance.IsAreaFree(cell, footprint)
            let place = Grid.Instance.GetWorldPosition(cell, footprint)
            let point = OnScreen(place)
            where IsClearOnScreen(point)
            select (place, point);
        var seen = places.ToList();
        var ground = seen.Where(found => IsClearAround(found.point, reach)).Concat(seen).Select(found => found.place);
        return ground.Cast<Vector3?>().FirstOrDefault();
    }

    /// <summary>The point, and the points a reach from it in eight directions.</summary>
    private static bool IsClearAround(Vector2 point, float reach) =>
        (from dx in (int[])[-1, 0, 1] from dy in (int[])[-1, 0, 1] select point + new Vector2(dx, dy) * reach).All(
            IsClearOnScreen
        );

    private static bool IsClearOnScreen(Vector2 point) =>
        HudFrame.Free.Contains(point)
        && !EventSystem.IsOverInterface(point)
        && !InputHelper.Instance.IsPointOnUIArea(point);

    private static Vector2 OnScreen(Vector3 place) => CameraController.Camera.WorldToScreenPoint(place).XY;
}
