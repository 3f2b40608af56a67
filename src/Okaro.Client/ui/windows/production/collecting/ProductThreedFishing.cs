namespace Okaro.UI.Windows;

/// <summary>The catch that waits at the fishing spot.</summary>
public sealed class ProductThreedFishing : ProductCollectThreeD
{
    /// <summary>Long enough for the fisherman to pull the catch out.</summary>
    private const float LANDING_TIME = 2;

    private readonly VBehaviorProductionBuilding.ReadyToCollectItem?[] list = [null];

    private VBehaviorFishing? parallelInfo;

    // The catch stands at the top of the spot's box, over the water and under no neighbour, and leaves the water below
    // it to a tap that opens the spot's panel.
    protected override float TopShare => 0.1f;

    protected override void RefreshData()
    {
        parallelInfo = OwnerBehavior<VBehaviorFishing>();
        var caught = parallelInfo?.ReadyToCollect;
        list[0] = caught is null ? null : new(OUID.Invalid, caught);
        if (caught is null)
            ShowCollectibleItems(list);
        else
            Tween.Wait(Node, LANDING_TIME, () => ShowCollectibleItems(list));
    }

    protected override void OnCollectibleItemClick(CollectibleItem item) => Produce.ClaimCatch(parallelInfo);
}
