namespace Okaro.Logic.LevelUpSystem;

/// <summary>Prices the buildings that cost more the more of them one owns. Its list arrives after the game has started.</summary>
public sealed class BuildingCountPriceManager : Singleton<BuildingCountPriceManager>, IUpdatableSubSystem
{
    private readonly BuildingPriceTable vgos = new();

    private BuildingCountPriceManager() => SubSystemUpdater.Instance.Register(this);

    public IReadOnlyList<IUpdatableSubSystem>? LoadDataPrerequisites => null;
    public IReadOnlyList<DataRequestsInfo> DataRequests =>
        [
            new(
                SubSystemDataManager.BuildingCountPrice,
                UpdatingStages.PostLoading,
                LogicProxy.Get_Building_Count_Price,
                LoadData,
                LoadData
            ),
        ];
    public IReadOnlyList<StateRequestsInfo>? StateRequests => null;
    public bool DataLoaded { get; private set; }
    public bool StateLoaded => true;

    /// <summary>The price when <paramref name="number"/> are already owned; null for a type that is not listed.</summary>
    public CostInfo? GetCostOfBuilding(VGOIdentifier vgoId, uint number) => vgos.GetCostOfBuilding(vgoId, number);

    public void LoadData(ISerializeObject data)
    {
        vgos.LoadData(data);
        DataLoaded = true;
        EventManager.BroadcastAll(Events.BUILDING_PRICES_LOADED);
    }
}
