namespace Okaro.Logic.VGOSystem.VBehavior;

public partial class VBehaviorFishing
{
    private const string KeyTokTypes = "VFTT";
    private const string KeyBaits = "VFFB";
    private const string KeyOtherRewards = "OR";
    private const string KeyOtherRewardsChances = "ORCS";
    private const string KeyMinQuietTime = "MNT";
    private const string KeyMaxQuietTime = "XNT";
    private const string KeyOtherRewardsChance = "ORC";
    private const string KeyMaxGameTime = "MGT";

    private const string KeyIsRunning = "VFGIR";
    private const string KeyBait = "VFMI";
    private const string KeyCatch = "VFRTCI";
    private const string KeyTokState = "VFCTS";
    private const string KeyFinishTime = "VFFT";

    public override void Serialize(ISerializeObject data)
    {
        base.Serialize(data);
        data.AddRecords(KeyTokTypes, TokTypes);
        data.AddRecords(KeyBaits, FishingBaits);
        data.AddIdentifiers(KeyOtherRewards, OtherRewards);
        AddWeights(data, KeyOtherRewardsChances, OtherRewardsChances);
        data.AddFloat32(KeyMinQuietTime, MinNoneTokTime);
        data.AddFloat32(KeyMaxQuietTime, MaxNoneTokTime);
        data.AddFloat32(KeyOtherRewardsChance, OtherRewardsChance);
        data.AddFloat32(KeyMaxGameTime, MaxGameTime);
    }

    public override void Deserialize(ISerializeObject data)
    {
        base.Deserialize(data);
        TokTypes = data.GetRecords(KeyTokTypes, () => new TokInfo()) ?? TokTypes;
        FishingBaits = data.GetRecords(KeyBaits, () => new FishingBait()) ?? FishingBaits;
        OtherRewards = data.GetIdentifiers(KeyOtherRewards) ?? OtherRewards;
        OtherRewardsChances = GetWeights(data, KeyOtherRewardsChances) ?? OtherRewardsChances;
        MinNoneTokTime = data.GetFloat32(KeyMinQuietTime, MinNoneTokTime);
        MaxNoneTokTime = data.GetFloat32(KeyMaxQuietTime, MaxNoneTokTime);
        OtherRewardsChance = data.GetFloat32(KeyOtherRewardsChance, OtherRewardsChance);
        MaxGameTime = data.GetFloat32(KeyMaxGameTime, MaxGameTime);
    }

    public override void SerializeInstance(ISerializeObject data)
    {
        base.SerializeInstance(data);
        data.AddBoolean(KeyIsRunning, GameIsRunning);
        data.AddIdentifier(KeyBait, materialItem);
        data.AddIdentifier(KeyCatch, ReadyToCollect?.Identifier ?? VGOIdentifier.Invalid);
        if (currentTok is not null)
            data.AddEnum(KeyTokState, currentTok.State);
        data.AddFloat64(KeyFinishTime, gameFinishTime);
    }

    public override void DeserializeInstance(ISerializeObject data)
    {
        base.DeserializeInstance(data);
        GameIsRunning = data.GetBoolean(KeyIsRunning);
        materialItem = data.GetIdentifier(KeyBait);
        Hook(data.GetIdentifier(KeyCatch));
        gameFinishTime = data.GetFloat64(KeyFinishTime, gameFinishTime);
        if (data.Contains(KeyTokState))
            currentTok =
                TokTypes?.FirstOrDefault(tok => tok.State == data.GetEnum<TokInfo.TokState>(KeyTokState)) ?? currentTok;
    }

    private static float[]? GetWeights(ISerializeObject data, string key) =>
        data.Contains(key) ? data.GetArray(key).GetRange<float>() : null;

    private static void AddWeights(ISerializeObject data, string key, float[]? weights)
    {
        if (weights is not null)
            data.AddArray(key).AddRange(weights);
    }
}
