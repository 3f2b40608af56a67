/*
 * Runs the editing mode as a controller with its own window, moving buildings between the map and
 * a list of cards. TakeIntoList destroys a building and counts it on the card of its kind. In the
 * other direction, OnDragBegin picks a card, OnDrag moves it, and PlaceBuildingOf creates a
 * building once the drag reaches the world layer. The picked card and its sibling index are the
 * state of one drag, which OnDragEnd clears. Finish and Cancel both end in Leave.
 */
namespace Okaro.UI.Windows;

/// <summary>
/// A mode for rearranging the map in memory: buildings are taken into a list, and dragged out of it again. Nothing is
/// sent, so leaving it loads the player's own map again, as the server keeps it.
/// </summary>
public sealed class UserMapEditor : GameControllerBase
{
    /// <summary>
    /// Compared with direction.Y alone. For a direction of length one, 0.9 means within about 26
    /// degrees of straight up.
    /// </summary>
    private const float UPWARD_DRAG = 0.9f;
    private const int NO_INDEX = -1;

    private readonly List<UserBuildingItem> buildingItemsList = [];
    private WindowBase userMapEditorWB = null!;
    private ScrollView availableBuildingsPanel = null!;
    private Node contentPanel = null!;
    private Button removeBuildingButton = null!;

    public UserBuildingItem? SelectedBuildingItem { get; private set; }

    public int SelectedBuildingItemSibilingIndex { get; private set; } = NO_INDEX;

    public override VGO? Selected
    {
        get => base.Selected;
        set
        {
            base.Selected = value;
            // The button is found in OnCreate, so Selected must not be set before that.
            removeBuildingButton.Node.SetActive(value is not null);
        }
    }

    protected override bool MakesTheWorld => !GameController.HasInstance;

    /// <summary>
    /// Adds a card without looking for one of the same kind. TakeIntoList searches first, which
    /// keeps its buildings of one kind on one card.
    /// </summary>
    public void AddBuilding(int count, string level, VGOIdentifier building)
    {
        var card = UserBuildingItem.Take(contentPanel);
        card.SetData(count, level, building);
        buildingItemsList.Add(card);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        userMapEditorWB = WindowsManager.Instance.Load2DWindow(nameof(UserMapEditor))!;
        userMapEditorWB.Show();
        var window = userMapEditorWB.Node;
        availableBuildingsPanel = window.Child<ScrollView>("AvailableBuildingsPanel");
        contentPanel = window.Child("AvailabelBuildingContentPanel");
        removeBuildingButton = window.Child<Button>("RemoveBuilding_Button");
        removeBuildingButton.Rebind(RemoveSelectedBuilding);
        removeBuildingButton.Node.SetActive(false);
        window.Child<Button>("RemoveAll_Button").Rebind(RemoveAllBuildings);
        window.Child<Button>("Finish_Button").Rebind(Leave);
        window.Child<Button>("Cancel_Button").Rebind(Leave);
        window.Child("MapEditorBuildingPreset").SetActive(false);
        State = States.Edit;
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        EventManager.AddListener<Vector2, TouchState.Layers, int>(InputEvents.ON_DRAG_BEGIN, OnDragBegin);
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        EventManager.RemoveListener<Vector2, TouchState.Layers, int>(InputEvents.ON_DRAG_BEGIN, OnDragBegin);
    }

    protected override void OnDrag(Vector2 direction, float magnitude, TouchState.Layers layer, int fingerId)
    {
        if (SelectedBuildingItem is not { } card)
            return;
        // Stops the list from scrolling sideways while a card is pulled up out of it. OnDragEnd
        // turns scrolling on again.
        if (direction.Y > UPWARD_DRAG)
            availableBuildingsPanel.Horizontal = false;
        // The first movement lifts the card out of the list to the window's node, keeping its
        // place on screen. Later movements find another parent and skip this.
        if (card.Node.Parent == contentPanel)
            card.Node.SetParent(userMapEditorWB.Node, keepWorld: true);
        if (layer == TouchState.Layers.World)
            PlaceBuildingOf(card);
        else
            card.Node.AnchoredPosition += direction * magnitude;
    }

    protected override void OnDragEnd(Vector2 direction, TouchState.Layers layer, int fingerId)
    {
        availableBuildingsPanel.Horizontal = true;
        // After a placement the card is already null, so only a card dropped without being placed
        // goes back here.
        if (SelectedBuildingItem is { } card)
            PutBack(card);
        (SelectedBuildingItem, SelectedBuildingItemSibilingIndex) = (null, NO_INDEX);
    }

    private void OnDragBegin(Vector2 position, TouchState.Layers layer, int fingerId)
    {
        if (layer != TouchState.Layers.UI)
            return;
        foreach (var hit in WindowsManager.Instance.Canvas2D.Raycaster.Raycast(position))
        {
            // The loop doesn't stop at the first match, so the last hit that holds a card wins.
            // The index is taken now, before OnDrag changes the card's parent.
            if (hit.Graphic.Node.Get<UserBuildingItem>() is { } card)
                (SelectedBuildingItem, SelectedBuildingItemSibilingIndex) = (card, card.Node.SiblingIndex);
        }
    }

    private void PlaceBuildingOf(UserBuildingItem card)
    {
        Selected = VGOManager.Instance.InstantiateInternal(card.VGOID);
        availableBuildingsPanel.Horizontal = false;
        PutBack(card);
        // Clearing the card makes the following OnDrag calls of this gesture return early, so one
        // drag places one building. PutBack comes first because the card may stay in the list.
        SelectedBuildingItem = null;
        // A count of 2 drops to 1 and the card stays; a count of 1 drops to 0 and the card leaves
        // the list and is returned.
        if (--card.ItemCount > 0)
            return;
        buildingItemsList.Remove(card);
        card.Return();
    }

    private void PutBack(UserBuildingItem card)
    {
        card.Node.SetParent(contentPanel, keepWorld: false);
        // Set after the parent, because the index counts among the children of the list.
        card.Node.SiblingIndex = SelectedBuildingItemSibilingIndex;
    }

    // Asked directly: in the edit mode the behaviours do not answer.
    private static bool IsMovable(VGO building) => building.GetVBehavior<VBehaviorGridItem>()?.IsMovable == true;

    private void RemoveSelectedBuilding()
    {
        if (Selected is not { } building)
            return;
        TakeIntoList(building);
        Selected = null;
    }

    private void RemoveAllBuildings()
    {
        Selected = null;
        // The array is a copy, so destroying buildings doesn't disturb the sequence being walked.
        // Buildings without a grid item, or with one that isn't movable, stay on the map.
        foreach (var building in MapLoader.Instance.OnMap.Where(IsMovable).ToArray())
            TakeIntoList(building);
    }

    private void TakeIntoList(VGO building)
    {
        if (buildingItemsList.Find(listed => listed.VGOID == building.Identifier) is { } card)
            card.ItemCount++;
        else
            AddBuilding(1, "1", building.Identifier);
        VGOManager.Instance.Destroy(building);
    }

    private void Leave()
    {
        Selected = null;
        buildingItemsList.Resize(0);
        userMapEditorWB.Close();
        Development.DestroySceneObject(Node);
        // The mode can also run without a GameController, the case in which MakesTheWorld is true,
        // and then there is no main menu to return to.
        if (GameController.HasInstance)
            GameController.Instance.GoToMainMenu();
    }
}
