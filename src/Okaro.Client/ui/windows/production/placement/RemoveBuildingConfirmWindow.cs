/*
 * Shows the icon and name of the building it is given and offers two ways out, both ending in
 * Close, which sets the placement state to Finish. Confirm first broadcasts the placement cancel
 * event and clears the selection; Cancel first puts the building back at the position passed to
 * Show.
 */
namespace Okaro.UI.Windows;

/// <summary>Asks whether the selected building should leave the map. The removal itself is up to whoever opened it.</summary>
public sealed class RemoveBuildingConfirmWindow : WindowBase
{
    private Image buildingIcon = null!;
    private TextExtension buildingName = null!;
    private VGO selectedBuidling = null!;
    private UIButton confirmRemoveButton = null!,
        cancelRemoveButton = null!;
    private GridPosition oldPosition;

    /// <summary>Takes the building, and the position to which Cancel returns it.</summary>
    public override void Show(params object?[] arguments)
    {
        base.Show(arguments);
        selectedBuidling = (VGO)arguments[0]!;
        oldPosition = (GridPosition)arguments[1]!;
        buildingIcon.Sprite = selectedBuidling.BuildingIcon;
        buildingName.Text = selectedBuidling.ShownName;
    }

    public override void Close()
    {
        base.Close();
        // Without this check, closing after the game controller has gone would ask for a missing
        // instance.
        if (GameController.HasInstance)
            GameController.Instance.PlacementState = GameControllerBase.PlacementStates.Finish;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        buildingIcon = Child<Image>("BuildingImage");
        buildingName = Child<TextExtension>("BuildingNameText");
        confirmRemoveButton = Bind("OkButton", Confirm);
        cancelRemoveButton = Bind("CancelButton", Cancel);
    }

    private void Confirm()
    {
        selectedBuidling.LogAction("Remove Building");
        EventManager.BroadcastAll(WindowEvents.UI_BUILDING_PLACEMENT_CANCEL, selectedBuidling);
        // Cleared before Close, so that finishing finds no selected building to block cells for.
        GameController.Instance.Selected = null;
        PlayAudio("SFX/RemoveFromMap");
        Close();
    }

    private void Cancel()
    {
        PlayAudio("BuildingPlacement");
        // Set before Close, so that the placement finishes with the building back in its old
        // place.
        selectedBuidling.Position = oldPosition;
        Close();
    }
}
