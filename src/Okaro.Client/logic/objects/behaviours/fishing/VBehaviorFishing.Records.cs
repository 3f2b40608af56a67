/*
 * Saves and restores a fishing spot in two layers. Serialize and Deserialize carry the definition:
 * the kinds of bite, the baits, the other rewards and the time limits. SerializeInstance and
 * DeserializeInstance carry the state of one spot: whether it runs, its bait, its catch and its
 * current tok. The definition has to be in place before the instance is read, because the tok is
 * saved only by its state and looked up again in TokTypes.
 */
namespace Okaro.Logic.VGOSystem.VBehavior;

public partial class VBehaviorFishing
{
    /// <summary>
    /// Reading and writing share these keys, so changing one makes values saved under the old key
    /// unreachable.
    /// </summary>
    private const string KEY_TOK_TYPES = "VFTT";
    private const string KEY_BAITS = "VFFB";
    private const string KEY_OTHER_REWARDS = "OR";
    private const string KEY_OTHER_REWARDS_CHANCES = "ORCS";
    private const string KEY_MIN_QUIET_TIME = "MNT";
    private const string KEY_MAX_QUIET_TIME = "XNT";
    private const string KEY_OTHER_REWARDS_CHANCE = "ORC";
    private const string KEY_MAX_GAME_TIME = "MGT";

    private const string KEY_IS_RUNNING = "VFGIR";
    private const string KEY_BAIT = "VFMI";
    private const string KEY_CATCH = "VFRTCI";
    private const string KEY_TOK_STATE = "VFCTS";
    private const string KEY_FINISH_TIME = "VFFT";

    public override void Serialize(ISerializeObject data)
    {
        base.Serialize(data);
        data.AddRecords(KEY_TOK_TYPES, TokTypes);
        data.AddRecords(KEY_BAITS, FishingBaits);
        data.AddIdentifiers(KEY_OTHER_REWARDS, OtherRewards);
        AddWeights(data, KEY_OTHER_REWARDS_CHANCES, OtherRewardsChances);
        data.AddFloat32(KEY_MIN_QUIET_TIME, MinNoneTokTime);
        data.AddFloat32(KEY_MAX_QUIET_TIME, MaxNoneTokTime);
        data.AddFloat32(KEY_OTHER_REWARDS_CHANCE, OtherRewardsChance);
        data.AddFloat32(KEY_MAX_GAME_TIME, MaxGameTime);
    }

    public override void Deserialize(ISerializeObject data)
    {
        base.Deserialize(data);
        // A list that is missing from the record keeps its present value, here and below, so a
        // record may hold only what differs.
        TokTypes = data.GetRecords(KEY_TOK_TYPES, () => new TokInfo()) ?? TokTypes;
        FishingBaits = data.GetRecords(KEY_BAITS, () => new FishingBait()) ?? FishingBaits;
        OtherRewards = data.GetIdentifiers(KEY_OTHER_REWARDS) ?? OtherRewards;
        OtherRewardsChances = GetWeights(data, KEY_OTHER_REWARDS_CHANCES) ?? OtherRewardsChances;
        MinNoneTokTime = data.GetFloat32(KEY_MIN_QUIET_TIME, MinNoneTokTime);
        MaxNoneTokTime = data.GetFloat32(KEY_MAX_QUIET_TIME, MaxNoneTokTime);
        OtherRewardsChance = data.GetFloat32(KEY_OTHER_REWARDS_CHANCE, OtherRewardsChance);
        MaxGameTime = data.GetFloat32(KEY_MAX_GAME_TIME, MaxGameTime);
    }

    public override void SerializeInstance(ISerializeObject data)
    {
        base.SerializeInstance(data);
        data.AddBoolean(KEY_IS_RUNNING, GameIsRunning);
        data.AddIdentifier(KEY_BAIT, materialItem);
        // The catch is saved as an identifier only, and Invalid stands for none; Hook builds the
        // object again on reading.
        data.AddIdentifier(KEY_CATCH, ReadyToCollect?.Identifier ?? VGOIdentifier.Invalid);
        // Neither the time left nor previousTok is saved, so a restored bite doesn't resume its
        // countdown, and a quiet wait comes after it.
        if (currentTok is not null)
            data.AddEnum(KEY_TOK_STATE, currentTok.State);
        data.AddFloat64(KEY_FINISH_TIME, gameFinishTime);
    }

    public override void DeserializeInstance(ISerializeObject data)
    {
        base.DeserializeInstance(data);
        GameIsRunning = data.GetBoolean(KEY_IS_RUNNING);
        materialItem = data.GetIdentifier(KEY_BAIT);
        // Goes through Hook rather than the property, so that a catch already held is released
        // first.
        Hook(data.GetIdentifier(KEY_CATCH));
        gameFinishTime = data.GetFloat64(KEY_FINISH_TIME, gameFinishTime);
        // A missing key, or a state that no entry of TokTypes has, leaves currentTok as it was.
        // With several entries of one state the first is taken.
        if (data.Contains(KEY_TOK_STATE))
            currentTok =
                TokTypes?.FirstOrDefault(tok => tok.State == data.GetEnum<TokInfo.TokState>(KEY_TOK_STATE))
                ?? currentTok;
    }

    /// <summary>
    /// Null tells a missing key from an empty list, which lets Deserialize keep the old weights
    /// with its null fallback.
    /// </summary>
    private static float[]? GetWeights(ISerializeObject data, string key) =>
        data.Contains(key) ? data.GetArray(key).GetRange<float>() : null;

    private static void AddWeights(ISerializeObject data, string key, float[]? weights)
    {
        // Null writes no key at all, so GetWeights reads it back as null.
        if (weights is not null)
            data.AddArray(key).AddRange(weights);
    }
}
