namespace Okaro.Logic.VGOSystem.VBehavior;

/// <summary>Lets an object grow through levels, each of which patches its definition. It may have several lines of them.</summary>
public partial class VBehaviorUpgradeable : VBehaviorBase
{
    private const string KEY_TIMELINES = "T";

    public Timeline[] Timelines { get; private set; } = [];

    /// <summary>A patch is being applied, and the lines must outlast the reading of the patched definition.</summary>
    private bool IsInUpgradeState { get; set; }

    /// <summary>Does nothing: the protocol has no request by which a player could buy an upgrade.</summary>
    public void Upgrade(Timeline timeline, CostTypes type, Action? onApprove = null, Action? onReject = null) { }

    /// <summary>Does nothing, like <see cref="Upgrade"/>.</summary>
    public void SkipUpgradeTime(Timeline timeline, Action? onApprove = null, Action? onReject = null) { }

    public override void OnChangeState(GameControllerBase.States state) => enabled = CurrentMode.IsAtHome;

    public override void Serialize(ISerializeObject data) => data.AddRecords(KEY_TIMELINES, Timelines);

    public override void Deserialize(ISerializeObject data)
    {
        if (!IsInUpgradeState)
            Timelines = data.GetRecords(KEY_TIMELINES, () => new Timeline(this)) ?? [];
    }

    public override void SerializeInstance(ISerializeObject data)
    {
        if (Timelines is [])
            return;
        var entries = data.AddArray(KEY_TIMELINES);
        foreach (var timeline in Timelines)
            timeline.SerializeInstance(entries.AddObject());
    }

    public override void DeserializeInstance(ISerializeObject data)
    {
        foreach (var entry in data.GetObjects(KEY_TIMELINES))
            Array.Find(Timelines, timeline => timeline.IsNamedBy(entry))?.DeserializeInstance(entry);
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        SyncRequestManager.AddListener(Events.VBEHAVIOR_GET_UPGRADEABLE_INFO, GetUpgradeable);
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        SyncRequestManager.RemoveListener(Events.VBEHAVIOR_GET_UPGRADEABLE_INFO, GetUpgradeable);
    }

    protected override void OnFrame()
    {
        foreach (var timeline in Timelines)
            timeline.Update();
    }

    private VBehaviorUpgradeable GetUpgradeable() => this;

    private void ApplyPatches(IEnumerable<LevelInfo> levels)
    {
        var patches = levels.Select(level => level.PatchData).OfType<DiffPatch.DiffInfo>().ToList();
        if (patches is [])
            return;

        var definition = Serialization.CreateSerializer();
        VGO.Serialize(definition);
        foreach (var patch in patches)
            DiffPatch.Patch(definition, patch);

        var mode = VGO.State;
        IsInUpgradeState = true;
        try
        {
            VGO.Deserialize(definition);
        }
        finally
        {
            IsInUpgradeState = false;
        }
        // Reading a definition forgets the mode, and without one the object would answer no tap.
        VGO.OnChangeState(mode);
    }
}
