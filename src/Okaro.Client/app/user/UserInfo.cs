namespace Okaro.Logic.UserSystem;

/// <summary>A player's public record.</summary>
public class UserInfo : UserInfoBase
{
    public const string KEY_LEVEL = "L";
    public const string KEY_AVATAR_INDEX = "AI";

    private bool isDeviceUser;
    private int changesAsked;

    public uint AvatarIndex { get; set; }

    /// <summary>The logged-in player's level follows the experience earned; anyone else's is as last read.</summary>
    public new UnsignedInteger Level
    {
        get => isDeviceUser && XPManager.Instance.CurrentBundle is { } bundle ? bundle.Level : base.Level;
        set => base.Level = value;
    }

    /// <summary>The logged-in player's experience inside the current level, whichever record is asked.</summary>
    public UnsignedInteger XP => XPManager.Instance.CurrentBundle?.Value ?? 0u;

    public override void UpdateInfo() => LogicProxy.Get_User_Info(UUID).OnClientRespond(OnInfo).OnFinalized(OnInfo);

    /// <summary>Takes the name, e-mail and avatar that the server holds, unless the player has changed them since asking.</summary>
    public void Refresh() => Refresh(then: null);

    private void Refresh(Action? then)
    {
        var asked = changesAsked;
        LogicProxy
            .Get_User_Info(UUID)
            .OnTimeout(_ => then?.Invoke())
            .OnFinalized(result =>
            {
                if (asked == changesAsked && result.Info is { } held && held.UUID == UUID)
                    (Username, Email, AvatarIndex) = (held.Username, held.Email, held.AvatarIndex);
                then?.Invoke();
            });
    }

    public override void AddXP(uint amount) => CurrentPlayer.AddXP(amount);

    /// <summary>
    /// Asks for a change of the record, which the request's own rule makes. It completes on any verdict, or on none in
    /// time. An approved change is then read back, since the server keeps a name as it cleans it, and only then told.
    /// </summary>
    public void Set(string username, string email, uint avatarIndex, Action? onComplete, Action? onApprove = null)
    {
        changesAsked++;
        LogicProxy
            .Set_User_Info(username, email, avatarIndex, UUID)
            .OnTimeout(_ => onComplete?.Invoke())
            .OnFinalized(result =>
            {
                if (result.Status != UserOperationStatus.Approved)
                {
                    onComplete?.Invoke();
                    return;
                }
                Refresh(then: () =>
                {
                    onApprove?.Invoke();
                    onComplete?.Invoke();
                });
            });
    }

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

    private void OnInfo(LogicProxy.GetUserInfoResult result)
    {
        isDeviceUser = true;
        AvatarIndex = result.Info.AvatarIndex;
    }
}
