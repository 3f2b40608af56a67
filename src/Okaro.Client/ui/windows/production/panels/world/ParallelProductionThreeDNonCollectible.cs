namespace Okaro.UI.Windows;

/// <summary>A fruit tree's panel. It picks the fruit whenever it finds some, also while it is open.</summary>
public sealed class ParallelProductionThreeDNonCollectible : ParallelProductionThreeD
{
    protected override bool ShowsExperience => true;

    protected override void RefreshData(bool AutoCollect)
    {
        if (Produce.CollectFrom(Building))
            Close();
        else
            base.RefreshData(AutoCollect);
    }
}
