namespace Okaro.Logic.LevelUpSystem;

/// <summary>A player's level, and the experience gathered inside it.</summary>
public sealed class XPBundle : ISerializable
{
    public const string KEY_VALUE = "V";
    public const string KEY_LEVEL = "L";

    private readonly Queue<uint> waiting = new();
    private bool isAdding;

    public UnsignedInteger Value { get; set; } = 0u;
    public UnsignedInteger Level { get; set; } = 0u;

    /// <summary>Adds experience. One amount finishes at most one level, and what is left over is dropped.</summary>
    public void Add(uint amount)
    {
        Development.Assert(amount != 0, "Amount cannot be non-positive");

        // A level's reward may hold experience itself. That waits its turn, so that levels are announced in order.
        waiting.Enqueue(amount);
        if (isAdding)
            return;

        isAdding = true;
        try
        {
            while (waiting.TryDequeue(out var next))
                Apply(next);
        }
        finally
        {
            isAdding = false;
        }
    }

    public void Serialize(ISerializeObject data)
    {
        data.AddUInt32(KEY_VALUE, Value);
        data.AddUInt32(KEY_LEVEL, Level);
    }

    public void Deserialize(ISerializeObject data)
    {
        Value = data.GetUInt32(KEY_VALUE);
        Level = data.GetUInt32(KEY_LEVEL);
    }

    public void SerializeInstance(ISerializeObject data) { }

    public void DeserializeInstance(ISerializeObject data) { }

    private void Apply(uint amount)
    {
        uint before = Level;
        var (level, value) = LevelUpManager.Instance.Table.AddExperience(before, Value, amount);
        (Level, Value) = (level, value);

        if (level != before)
            LevelUpManager.Instance.ClaimReward(before);
        EventManager.BroadcastAll(UserEvents.XP_ADDED, amount);
        if (level != before)
            EventManager.BroadcastAll(UserEvents.LEVEL_UP, level);
    }
}
