namespace Okaro.Logic.VGOSystem.VBehavior;

public partial class VbehaviorPetHouse
{
    private const string KeyXOffset = "XOS";
    private const string KeyYOffset = "YOS";
    private const string KeyPet = "VPK";
    private const string KeyPlayTime = "VFTDK";
    private const string KeyReward = "VRK";
    private const string KeyFeeds = "VFK";

    private const string KeyFeedingTime = "VLTFK";
    private const string KeyIsFed = "VGRK";

    public override void Serialize(ISerializeObject data)
    {
        base.Serialize(data);
        data.AddFloat32(KeyXOffset, XOffset);
        data.AddFloat32(KeyYOffset, YOffset);
        data.AddIdentifier(KeyPet, Pet);
        data.AddFloat64(KeyPlayTime, TimeDuration);
        Reward.Serialize(data.AddObject(KeyReward));
        data.AddRecords(KeyFeeds, Feeds);
    }

    public override void Deserialize(ISerializeObject data)
    {
        base.Deserialize(data);
        XOffset = data.GetFloat32(KeyXOffset, XOffset);
        YOffset = data.GetFloat32(KeyYOffset, YOffset);
        Pet = VGOIdentifier.Read(data.FindObject(KeyPet), Pet);
        TimeDuration = data.GetFloat64(KeyPlayTime, TimeDuration);
        Feeds = data.GetRecords(KeyFeeds, () => new CostInfo()) ?? Feeds;
        if (data.FindObject(KeyReward) is { } reward)
            Reward = RewardInfo.Read(reward);
    }

    public override void SerializeInstance(ISerializeObject data)
    {
        base.SerializeInstance(data);
        data.AddFloat64(KeyFeedingTime, LastTimeFeeded);
        data.AddBoolean(KeyIsFed, IsGameRan);
    }

    public override void DeserializeInstance(ISerializeObject data)
    {
        base.DeserializeInstance(data);
        LastTimeFeeded = data.GetFloat64(KeyFeedingTime, LastTimeFeeded);
        if (data.Contains(KeyIsFed))
            IsGameRan = data.GetBoolean(KeyIsFed);
    }
}
