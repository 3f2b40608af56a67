namespace Okaro.UI.Windows;

/// <summary>The finished products of a field, tree or pen.</summary>
public sealed class ProductCollectThreeDParallel : ProductCollectThreeD
{
    protected override void RefreshData() =>
        ShowCollectibleItems(OwnerBehavior<VBehaviorProductionBuildingParallel>()?.ReadyToCollectItems ?? []);
}
