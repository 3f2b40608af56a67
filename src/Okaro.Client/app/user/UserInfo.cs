namespace Okaro.Logic.UserSystem;

/// <summary>A player's public record.</summary>
public class UserInfo : UserInfoBase
{
    public const string KEY_LEVEL = "L";
    public const string KEY_AVATAR_INDEX = "AI";

    public uint AvatarIndex { get; set; }

    // Pending: isDeviceUser, Level and XP from XPManager.CurrentBundle, UpdateInfo, AddXP, Set

    public override void Serialize(ISerializeObject data)
    {
        base.Serialize(data);
        data.AddUInt32(KEY_LEVEL, (uint)Level);
    }

    public override void Deserialize(ISerializeObject data)
    {
        base.Deserialize(data);
        if (data.Contains(KEY_LEVEL))
            Level = new UnsignedInteger(data.GetUInt32(KEY_LEVEL));
        if (data.Contains(KEY_AVATAR_INDEX))
            AvatarIndex = data.GetUInt32(KEY_AVATAR_INDEX);
    }
}
