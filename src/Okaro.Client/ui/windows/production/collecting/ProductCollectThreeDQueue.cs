namespace Okaro.UI.Windows;

/// <summary>The finished products of a workshop.</summary>
public sealed class ProductCollectThreeDQueue : ProductCollectThreeD
{
    protected override void RefreshData() =>
        ShowCollectibleItems(OwnerBehavior<VBehaviorProductionBuildingQueue>()?.ReadyToCollectItems ?? []);
}
