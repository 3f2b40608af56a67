/*
 * Lets the player move a building that already stands on the map. BeginMove lifts it and keeps its
 * old position, and the button handlers end the move through FinishPlacement. Confirming sends the
 * new place to LogicProxy without waiting for the answer, cancelling puts the old place back, and
 * putting away changes nothing until the request is approved.
 */
namespace Okaro.UI.Windows;

// A building that was lifted from the map.
public sealed partial class BuildingPlacementWindow
{
    private GridPosition oldPosition;

    // The selection goes first, so that finishing blocks no cells.
    private static void LeaveInStore()
    {
        Controller.Selected = null;
        Controller.PlacementState = GameControllerBase.PlacementStates.Finish;
    }

    private void BeginMove()
    {
        // Its own cells are given up before the room is shown, or it would stand in its own way.
        currentVGO.UnblockBound();
        Controller.ShowRoom();
        oldPosition = currentVGO.Position;
        PlayAudio("SFX/BuildingUp");
    }

    private void OnConfirmMovementButtonClick()
    {
        if (!IsSpotFreeElseWarn())
            return;
        EventManager.BroadcastAll(WindowEvents.UI_BUILDING_PLACEMENT_MOVMENT_FINISH, currentVGO);
        currentVGO.LogAction("Confirm Placement for", details: $" With Position: {currentVGO.Position}");
        Controller.PlacementState = GameControllerBase.PlacementStates.Finish;
        FinishPlacement();
        PlayAudio("BuildingPlacement");
        // Close leaves currentVGO set, so its spot can still be read here, cut to whole numbers.
        var (x, y, yaw) = Spot;
        LogicProxy.Set_VGO_Position(CurrentPlayer.UUID, currentVGO.ObjectID, x, y, yaw);
    }

    private void OnCancelMovementButtonClick()
    {
        // The position goes back before Finish, which blocks cells for the building still
        // selected.
        currentVGO.Position = oldPosition;
        Controller.PlacementState = GameControllerBase.PlacementStates.Finish;
        ReturnTheView();
        FinishPlacement();
    }

    private void OnRemoveItemClick()
    {
        // Read at the click, since the answer comes later.
        var place = currentVGO.Node.Position;
        WhenApproved(
            LogicProxy.Add_VGO_To_Owned(CurrentPlayer.UUID, currentVGO.ObjectID),
            () =>
            {
                FlyToShopButton(place);
                LeaveInStore();
                FinishPlacement();
            }
        );
    }

    private void FlyToShopButton(Vector3 from)
    {
        var hud = MainMenuWindow.Instance;
        UINotifications.Instance.AddNotification(
            1,
            "",
            currentVGO.BuildingIcon,
            from,
            hud.shopButtonRect,
            UINotifications.SpaceType.ThreeD,
            UINotifications.SpaceType.ThreeD,
            hud.StartShopBlob
        );
    }
}
