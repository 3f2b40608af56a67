namespace Okaro.UI.Windows;

/// <summary>A fruit tree's panel. It picks the fruit whenever it finds some, also while it is open.</summary>
public sealed class ParallelProductionThreeDNonCollectible : ParallelProductionThreeD
{
    /// <summary>The last refresh found a product waiting, and picked it.</summary>
    private bool hasSomethingToCollect;

    protected override bool ShowsExperience => true;

    protected override void RefreshData(bool AutoCollect)
    {
        hasSomethingToCollect = Produce.CollectFrom(Building);
        if (hasSomethingToCollect)
            Close();
        else
            base.RefreshData(AutoCollect);
    }
}
