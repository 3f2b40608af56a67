namespace Okaro.Logic.VGOSystem.VBehavior;

/// <summary>
/// A building that turns goods into products over time. Windows ask it to send requests; its slots change only when
/// a request's rule runs on the device and calls back through the data provider.
/// </summary>
public abstract partial class VBehaviorProductionBuilding : VBehaviorBase
{
    private const float ReannounceDelay = 5;
    private const float LastStateDelay = 0.1f;

    [Info("Products of this VGO")]
    public VGOIdentifier[]? Products { get; set; }

    /// <summary>Products that the panels show as coming at a later level.</summary>
    public VGOIdentifier[]? NextAvailableProducts { get; set; }
    public uint GenerateCountMultiplier { get; set; } = 1;
    public uint CostMultiplier { get; set; } = 1;
    public float ProductionTimeMultiplier { get; set; } = 1;

    /// <summary>The production slots; null is a free one.</summary>
    public ProductionItem?[] ProductionItems { get; protected set; } = [];

    /// <summary>The collect slots; null is a free one.</summary>
    public ReadyToCollectItem?[] ReadyToCollectItems { get; protected set; } = [];

    /// <summary>Every entry that is not finished yet, in a slot or not.</summary>
    protected virtual IEnumerable<ProductionItem> Entries => ProductionItems.OfType<ProductionItem>();

    private IEnumerable<VGO> ProductObjects =>
        Entries
            .Select(entry => entry.ProductVGO)
            .Concat(ReadyToCollectItems.OfType<ReadyToCollectItem>().Select(ready => ready.Item));

    /// <summary>Nothing is being made in it. What it made may wait to be collected, as a ripe crop that a tap harvests.</summary>
    public bool IsIdle => !Entries.Any();

    public bool IsThisBuildingAllowedToProduce(VGOIdentifier vgoId) => Products?.Contains(vgoId) == true;

    public override void GameStarted()
    {
        base.GameStarted();
        AnnounceAllReady();
    }

    public override void OnMapLoaded()
    {
        base.OnMapLoaded();
        if (Entries.Any())
            DelayedCall(BroadcastLastStates, LastStateDelay);
    }

    public override void OnChangeState(GameControllerBase.States state)
    {
        base.OnChangeState(state);
        enabled = state == GameControllerBase.States.WatchSelf;
        foreach (var product in ProductObjects)
            product.OnChangeState(state);
        DelayedCall(AnnounceAllReady, ReannounceDelay);
    }

    public override void GoOutOfPool()
    {
        base.GoOutOfPool();
        Reset();
    }

    public override void GoInPool()
    {
        base.GoInPool();
        Reset();
    }

    protected static VGO? InstantiateVGO(VGOIdentifier id) => Goods.Make(id);

    protected override void OnActivate()
    {
        base.OnActivate();
        SyncRequestManager.AddListener(VGOEvents.VBEHAVIOR_GET_PRODUCTION_INFO, GetProductionInfo);
        Reschedule();
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        SyncRequestManager.RemoveListener(VGOEvents.VBEHAVIOR_GET_PRODUCTION_INFO, GetProductionInfo);
    }

    /// <summary>Forgets all work, and gives its product objects back.</summary>
    protected virtual void Empty()
    {
        foreach (var product in ProductObjects)
            Goods.Release(product);
        ProductionItems = [];
        ReadyToCollectItems = [];
    }

    private VBehaviorProductionBuilding GetProductionInfo() => this;

    private void Reset()
    {
        Empty();
        AdditionSlotIndex = 0;
        AdditionSlotInfos = null;
    }

    private void BroadcastLastStates()
    {
        if (!this.IsAlive)
            return;

        foreach (var entry in Entries.Where(entry => entry.IsInProduction))
            entry.BroadcastLastState();
    }
}
