namespace Okaro.Logic.LevelUpSystem;

/// <summary>Serves the level table: what finishes a level, what that pays, and what each level allows.</summary>
public sealed partial class LevelUpManager : WorldMonoBehaviorSingleton<LevelUpManager>, IUpdatableSubSystem
{
    public int MaxLevel => Table.MaxLevel;

    public IReadOnlyList<IUpdatableSubSystem> LoadDataPrerequisites => [SystemVGOsList.Instance];
    public IReadOnlyList<DataRequestsInfo> DataRequests =>
        [new(SubSystemDataManager.LevelUp, UpdatingStages.Loading, LogicProxy.Get_LevelUp, LoadData, LoadData)];
    public IReadOnlyList<StateRequestsInfo>? StateRequests => null;
    public bool DataLoaded { get; private set; }
    public bool StateLoaded => true;

    internal LevelTable Table { get; private set; } = new();

    /// <summary>Replaces the table one job later. Until then the old one answers.</summary>
    public void LoadData(ISerializeObject data)
    {
        DataLoaded = true;
        JobManager.Instance.AddOnce(() =>
        {
            Table = new LevelTable(data);
            levelsVGOs = null;
        });
    }

    public uint GetLevelXPCap(uint level) => Table.GetLevelXPCap(level);

    /// <summary>The reward for finishing the level.</summary>
    public RewardInfo? GetLevelReward(uint level) => RowOf(level)?.Reward;

    /// <summary>Sends no request: the server pays the same reward when the same experience reaches it.</summary>
    public void ClaimReward(uint level)
    {
        if (Table[level]?.Reward is { } reward)
            CostRewardManager.Instance.ClaimReward(reward, checkInventoryCap: false);
    }

    /// <summary>Makes the object read its whole definition again, with the improvements of all levels up to this one.</summary>
    public void Patch(VGO vgo, uint level)
    {
        if (level > MaxLevel || SystemVGOsList.Instance.GetVGOSerializeData(vgo.Identifier) is not { } definition)
            return;
        Table.Patch(vgo.Identifier, definition, level);
        vgo.Deserialize(definition);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SubSystemUpdater.Instance.Register(this);
    }

    private LevelSlot? RowOf(uint level)
    {
        Development.Assert(level <= MaxLevel, "User Level is more than total game levels !!!");
        return Table[level];
    }
}
