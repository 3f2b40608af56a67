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

        var centre = CameraController.Camera.GetLookingPointOnTerrain();
        var start = Grid.Instance.GetNearestGridPosition(centre, building.Bounds);
        Development.Assert(!Grid.Instance.IsOutside(start), "Found Position is Outside of Grid!!! this is not allowed");
        Controller.PlacementState = GameControllerBase.PlacementStates.Start;
        building.Position = start;
        Controller.Selected = building;

        // It starts where it fits nearest the middle of the view, and wherever it is let go it finds the nearest such place.
        if (Controller.ShowRoom()?.NearestTo(centre) is { } place)
        {
            building.Position = place;
            GameController.KeepInView(building);
        }
        else
            WarnOfNoRoom();
    }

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
