/*
 * Reads and writes the kennel's two records: the definition, with the pet, its place, feeds, play
 * time and reward, and the instance, with the last feeding. The readers keep the current value
 * where a key is missing, so a partial record changes just what it names. Whether the pet plays or
 * sleeps is not stored, but follows from these values and the server's clock.
 */
namespace Okaro.Logic.VGOSystem.VBehavior;

public partial class VbehaviorPetHouse
{
    private const string KEY_X_OFFSET = "XOS";
    private const string KEY_Y_OFFSET = "YOS";
    private const string KEY_PET = "VPK";
    private const string KEY_PLAY_TIME = "VFTDK";
    private const string KEY_REWARD = "VRK";
    private const string KEY_FEEDS = "VFK";

    private const string KEY_FEEDING_TIME = "VLTFK";
    private const string KEY_IS_FED = "VGRK";

    public override void Serialize(ISerializeObject data)
    {
        base.Serialize(data);
        data.AddFloat32(KEY_X_OFFSET, XOffset);
        data.AddFloat32(KEY_Y_OFFSET, YOffset);
        data.AddIdentifier(KEY_PET, Pet);
        data.AddFloat64(KEY_PLAY_TIME, TimeDuration);
        Reward.Serialize(data.AddObject(KEY_REWARD));
        data.AddRecords(KEY_FEEDS, Feeds);
    }

    public override void Deserialize(ISerializeObject data)
    {
        base.Deserialize(data);
        XOffset = data.GetFloat32(KEY_X_OFFSET, XOffset);
        YOffset = data.GetFloat32(KEY_Y_OFFSET, YOffset);
        Pet = VGOIdentifier.Read(data.FindObject(KEY_PET), Pet);
        TimeDuration = data.GetFloat64(KEY_PLAY_TIME, TimeDuration);
        Feeds = data.GetRecords(KEY_FEEDS, () => new CostInfo()) ?? Feeds;
        if (data.FindObject(KEY_REWARD) is { } reward)
            Reward = RewardInfo.Read(reward);
    }

    public override void SerializeInstance(ISerializeObject data)
    {
        base.SerializeInstance(data);
        data.AddFloat64(KEY_FEEDING_TIME, LastTimeFeeded);
        data.AddBoolean(KEY_IS_FED, IsGameRan);
    }

    /// <summary>
    /// With TimeDuration 60 and a feeding at 1000, a fed pet loaded at 1050 still plays, as 50 &lt;
    /// 60; loaded at 1100 it sleeps until its reward is taken.
    /// </summary>
    public override void DeserializeInstance(ISerializeObject data)
    {
        base.DeserializeInstance(data);
        LastTimeFeeded = data.GetFloat64(KEY_FEEDING_TIME, LastTimeFeeded);
        if (data.Contains(KEY_IS_FED))
            IsGameRan = data.GetBoolean(KEY_IS_FED);
    }
}
