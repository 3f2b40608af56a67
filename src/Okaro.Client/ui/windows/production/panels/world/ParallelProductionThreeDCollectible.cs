/*
 * Harvests a ripe crop when a refresh allows collecting, and otherwise offers products like its
 * base class.
 */
namespace Okaro.UI.Windows;

/// <summary>A field's panel. Opening it on a ripe crop harvests that instead.</summary>
public sealed class ParallelProductionThreeDCollectible : ParallelProductionThreeD
{
    protected override bool ShowsExperience => true;

    protected override void RefreshData(bool AutoCollect)
    {
        // CollectFrom stands last because it acts as well as tests: it must not run on a refresh
        // without AutoCollect.
        if (AutoCollect && Building is { Products: not null } building && Produce.CollectFrom(building))
            Close();
        else
            base.RefreshData(AutoCollect);
    }

    protected override void OnShortTap()
    {
        ShowDragHint();
        EventManager.BroadcastAll(TutorialEvents.DRAG_FAILED_FOR_PRODUCTION);
    }
}
