namespace Okaro.UI.Windows;

// A building from the shop: a new one, or one that was put away earlier.
public sealed partial class BuildingPlacementWindow
{
    private bool wasOwned;

    private static VGO? MakeBuilding(VGOIdentifier type)
    {
        if (VGOManager.Instance.InstantiateVisualOnly(type) is not { } building)
            return null;

        // One from the pool still has the id of its last use, which may be that of a building on this farm.
        building.ObjectID = OUID.CreateNew();
        LevelUpManager.Instance.Patch(building, CurrentPlayer.Level);
        return building;
    }

    private void BeginPurchase(VGOIdentifier type)
    {
        var stored = MapLoader.Instance.FindCollectionVGO(type);
        wasOwned = stored is not null;
        stored?.Node.SetActive(true);
        if ((stored ?? MakeBuilding(type)) is not { } building)
            return;

        var start = Grid.Instance.GetNearestGridPosition(StartingPoint(), building.Bounds);
        Development.Assert(!Grid.Instance.IsOutside(start), "Found Position is Outside of Grid!!! this is not allowed");
        Controller.PlacementState = GameControllerBase.PlacementStates.Start;
        building.Position = start;
        Controller.Selected = building;

        // The marks show where it fits; wherever it is let go off them, it finds the nearest such place in view.
        if (Controller.ShowRoom() is not { IsNone: false })
            WarnOfNoRoom();
    }

    /// <summary>
    /// The ground under the pointer that carries the building out of the shop, wherever it left the cards, so that
    /// neither the building nor the view jumps; without a pointer on the ground, the middle of the view.
    /// </summary>
    private static Vector3 StartingPoint() =>
        ScreenInputRay.Instance.RaycastTouch(0, out var hit, Layers.TERRAIN_LAYER_MASK)
            ? hit.Point
            : CameraController.Camera.GetLookingPointOnTerrain();

    private void OnConfirmPurchaseButtonClick()
    {
        if (!IsSpotFreeElseWarn() || !IsPriceKnownElseWarn())
            return;
        var (x, y, yaw) = Spot;
        WhenApproved(
            wasOwned
                ? LogicProxy.Add_VGO_From_Owned(CurrentPlayer.UUID, currentVGO.ObjectID, x, y, yaw)
                : LogicProxy.Add_VGO(CurrentPlayer.UUID, currentVGO.Identifier, currentVGO.ObjectID, x, y, yaw),
            OnPurchaseApproved
        );
    }

    // The device would charge nothing for a building whose price has not come, and the server would disagree.
    private bool IsPriceKnownElseWarn()
    {
        var isKnown = wasOwned || BuildingCountPriceManager.Instance.DataLoaded;
        if (!isKnown)
            UINotifications.Instance.AddTextNotification(PricePendingNotification.Text);
        return isKnown;
    }

    private void OnPurchaseApproved()
    {
        PlayAudio("SFX/Timer");
        EventManager.BroadcastAll(GameEvents.BUILDING_PLACEMENT_FINISHED, currentVGO);
        currentVGO.LogAction("Confirm Purchase for");
        Controller.PlacementState = GameControllerBase.PlacementStates.Finish;
        FinishPlacement();
    }

    private void OnCancelPurchaseButtonClick()
    {
        if (wasOwned)
        {
            currentVGO.Node.SetActive(false);
            LeaveInStore();
        }
        else
            Controller.PlacementState = GameControllerBase.PlacementStates.Cancel;
        ReturnTheView();
        currentVGO.LogAction("Cancel Purchase");
        EventManager.BroadcastAll(WindowEvents.UI_BUILDING_PLACEMENT_CANCEL, currentVGO);
        PlayAudio("SFX/CancelThing");
        FinishPlacement();
    }
}
