namespace Okaro.Logic.UserSystem;

/// <summary>A player's public record.</summary>
public class UserInfo : UserInfoBase
{
    public const string KEY_LEVEL = "L";
    public const string KEY_AVATAR_INDEX = "AI";

    public uint AvatarIndex { get; set; }

    /// <summary>Follows the experience bundle for the logged-in player; for others it is what their record said.</summary>
    public new UnsignedInteger Level
    {
        get => IsDeviceUser && XPManager.Instance.CurrentBundle is { } bundle ? bundle.Level : base.Level;
        set => base.Level = value;
    }

    /// <summary>The logged-in player's experience inside the current level, whichever record is asked.</summary>
    public UnsignedInteger XP => XPManager.Instance.CurrentBundle?.Value ?? 0u;

    private bool IsDeviceUser { get; set; }

    public override void AddXP(uint amount) => CurrentPlayer.AddXP(amount);

    // Pending: UpdateInfo (sets IsDeviceUser) and Set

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
