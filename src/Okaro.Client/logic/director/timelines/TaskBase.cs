namespace Okaro.Logic.DirectorSystem;

/// <summary>One thing that a step of a timeline does or waits for. Data names the kind by its full type name.</summary>
public abstract class TaskBase(TasksGroup holder) : ISerializable
{
    public const string KEY_IS_FINISHED = "IF";
    public const string KEY_NAME = "N";
    public const string KEY_IS_ENABLE = "IE";

    public TasksGroup Holder { get; } = holder;
    public string? Name { get; set; }
    public bool IsEnable { get; set; } = true;
    public virtual bool IsFinished { get; set; }
    public virtual bool IsDone => IsFinished;

    /// <summary>Called in every step while the group is current, also after the task has finished.</summary>
    public virtual void Update() { }

    public virtual void Reset() => IsFinished = false;

    /// <summary>Called when the group becomes current, and again, without a deactivation, when its timeline is thawed.</summary>
    public virtual void Activate() { }

    public virtual void Deactivate() { }

    public virtual void Freeze() { }

    public virtual void Serialize(ISerializeObject data)
    {
        data.AddString(KEY_NAME, Name);
        data.AddBoolean(KEY_IS_ENABLE, IsEnable);
    }

    public virtual void Deserialize(ISerializeObject data)
    {
        Name = data.GetString(KEY_NAME, Name);
        IsEnable = data.GetFlag(KEY_IS_ENABLE, true);
    }

    public virtual void SerializeInstance(ISerializeObject data) => data.AddBoolean(KEY_IS_FINISHED, IsFinished);

    public virtual void DeserializeInstance(ISerializeObject data) => IsFinished = data.GetBoolean(KEY_IS_FINISHED);

    public virtual string GetTitle() => string.IsNullOrEmpty(Name) ? GetType().Name.SeparateWords() : Name;

    /// <summary>One of the placed objects of a definition, counted from 1. A number out of range gives the nearest.</summary>
    protected static VGO? FindPlaced(VGOIdentifier identifier, uint number = 1) =>
        MapLoader.Instance.FindVGOs(identifier) is { Length: > 0 } placed
            ? placed[Math.Clamp(number, 1, (uint)placed.Length) - 1]
            : null;

    /// <summary>Of the idle ones of the placed objects of a definition, the one nearest the numbered one.</summary>
    protected static VGO? FindIdle(VGOIdentifier identifier, uint number = 1) =>
        FindPlaced(identifier, number) is { Position: var wanted }
            ? (MapLoader.Instance.FindVGOs(identifier) ?? [])
                .Where(IsIdle)
                .MinBy(placed => Vector2.Distance(CellOf(placed.Position), CellOf(wanted)))
            : null;

    /// <summary>Makes nothing now: a field that is bare, or ripe and harvested by a tap, but not one still growing.</summary>
    protected static bool IsIdle(VGO placed) => placed.GetVBehavior<VBehaviorProductionBuilding>() is { IsIdle: true };

    private static Vector2 CellOf(GridPosition position) => new(position.X, position.Y);
}
