/*
 * Stores what clearing a plot demands in the definition, and how far the player has got with it in
 * the instance. The finish is kept as a moment on the server clock, not as time left, so clearing
 * goes on while the game is closed. After loading, OnFrame picks up a paid clearing from these
 * values.
 */
namespace Okaro.Logic.VGOSystem.VBehavior;

public partial class VBehaviorGridItem
{
    private const string KEY_IS_MOVABLE = "IM";
    private const string KEY_REQUIRED_LEVEL = "RL";
    private const string KEY_SKIP_LEVEL_COST = "SLC";
    private const string KEY_TIME = "T";
    private const string KEY_COST = "C";
    private const string KEY_LEVEL_SKIPPED = "LS";
    private const string KEY_ALREADY_PAID = "AP";
    private const string KEY_FINISH_REMOVING_TIME = "FRT";

    public override void Serialize(ISerializeObject data)
    {
        data.AddBoolean(KEY_IS_MOVABLE, IsMovable);
        data.AddUInt32(KEY_REQUIRED_LEVEL, RequiredLevel);
        data.AddUInt32(KEY_SKIP_LEVEL_COST, SkipLevelCost.Amount);
        data.AddFloat32(KEY_TIME, Time);
        // A null Cost writes no object and is read back as null, which CheckRequiredCosts treats
        // as affordable.
        Cost?.Serialize(data.AddObject(KEY_COST));
    }

    public override void Deserialize(ISerializeObject data)
    {
        IsMovable = data.Contains(KEY_IS_MOVABLE) && data.GetBoolean(KEY_IS_MOVABLE);
        RequiredLevel = data.GetUInt32(KEY_REQUIRED_LEVEL);
        SkipLevelCost = data.GetUInt32(KEY_SKIP_LEVEL_COST);
        if (data.Contains(KEY_TIME))
            Time = data.GetFloat32(KEY_TIME);
        Cost = data.FindObject(KEY_COST) is { } cost ? CostInfo.Read(cost) : null;
    }

    public override void SerializeInstance(ISerializeObject data)
    {
        data.AddBoolean(KEY_LEVEL_SKIPPED, LevelSkipped);
        data.AddBoolean(KEY_ALREADY_PAID, AlreadyPaid);
        data.AddFloat64(KEY_FINISH_REMOVING_TIME, FinishRemovingTime);
    }

    public override void DeserializeInstance(ISerializeObject data)
    {
        LevelSkipped = data.GetBoolean(KEY_LEVEL_SKIPPED);
        // The setter also turns frames on or off, so a plot loaded as paid gets the OnFrame checks
        // that finish its clearing.
        AlreadyPaid = data.GetBoolean(KEY_ALREADY_PAID);
        // Paid at 1000 with a Time of 60, the record holds 1060; loaded at 1100, the plot is due
        // at once.
        if (data.Contains(KEY_FINISH_REMOVING_TIME))
            FinishRemovingTime = data.GetFloat64(KEY_FINISH_REMOVING_TIME);
    }
}
