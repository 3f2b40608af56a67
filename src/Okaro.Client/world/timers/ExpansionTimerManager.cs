/*
 * Listens from activation for plots being removed, and acts only on the plot whose node is this
 * node's parent. Once that plot is paid for, it opens the bar and stops listening, so one
 * activation asks for the bar at most once.
 */
namespace Okaro.Logic.GamePlay;

/// <summary>On a plot's model: puts a bar over the plot when its clearing begins.</summary>
public sealed class ExpansionTimerManager : WorldMonoBehavior
{
    public const string WindowName = "ExpansionWindow3D";

    protected override void OnActivate()
    {
        base.OnActivate();
        EventManager.AddListener<VGO>(VGOEvents.VBEHAVIOR_GRID_ITEM_REMOVING, GridItemStartedRemoving);
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        StopListening();
    }

    private void StopListening() =>
        EventManager.RemoveListener<VGO>(VGOEvents.VBEHAVIOR_GRID_ITEM_REMOVING, GridItemStartedRemoving);

    private void GridItemStartedRemoving(VGO plot)
    {
        // An unpaid plot leaves the listener in place, so a later event can still open the bar.
        if (plot.Node != Node.Parent || plot.AskGridItem() is not { AlreadyPaid: true })
            return;
        WindowsManager.Instance.Load3DWindow(WindowName)?.Show(plot);
        StopListening();
    }
}
