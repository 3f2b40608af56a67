namespace Okaro.Logic.UserSystem;

/// <summary>Owns the logged-in player, and logs in. A player known to the device goes on before the server answers.</summary>
public sealed partial class UserManager : Singleton<UserManager>
{
    public const string IDENTITY_FILE_NAME = "UUID";

    private UUID? storedIdentity;

    private UserManager()
    {
        FormulaManager.Instance.RegisterValueResolver(new PlayerValuesResolver(User));
    }

    public User User { get; } = new();
    public Settings Setting { get; } = new();

    /// <summary>The login went unanswered and is being repeated.</summary>
    public bool LoginTimedOut { get; private set; }

    /// <summary>The tree in a local file; null when there is none that can be read.</summary>
    public static ISerializeObject? ReadSerializeData(string fileName) => FileSystem.ReadObject(fileName);

    public static void WriteSerializeData(string fileName, ISerializeObject data) =>
        FileSystem.Write(fileName, data.Content);

    public void Deserialize(ISerializeObject? data)
    {
        if (data is not null)
            User.Deserialize(data);
    }

    public void Authenticate()
    {
        if (ReadSerializeData(IDENTITY_FILE_NAME) is { } stored && IdentityIn(stored) is { } identity)
        {
            storedIdentity = identity;
            Deserialize(stored);
            AnnounceLogin();
        }
        AnalyticsManager.Instance.Initialize();

        // The login is answered before the requests left over from the last run reach the server, and those may
        // change the record: a name given offline would otherwise show only from the next start, and be lost at the
        // next change of avatar.
        if (ResultCollectorManager.Instance.TotalCachedRequestCount > 0)
            EventManager.AddListener(StartupEvents.SENDING_CACHED_REQUESTS_COMPLETED, User.Info.Refresh);
        SendLogin();
    }

    public void LoadXPState() =>
        LogicProxy
            .Get_XP_Data(User.Info.UUID)
            .OnFinalized(result =>
            {
                User.OnXPStateReady(result.Data, result.Version);
                AnnounceLogin();
            });

    private static UUID? IdentityIn(ISerializeObject record) =>
        record.Contains(UserInfoBase.KEY_UUID) && record.GetString(UserInfoBase.KEY_UUID) is { Length: > 0 } text
            ? new UUID(text)
            : (UUID?)null;

    private void SendLogin() =>
        LogicProxy
            .Authenticate_User(
                SystemInfo.UniqueDeviceIdentifier,
                BuildSystemHelper.TARGET_MACHINE,
                BuildSystemHelper.MARKET,
                BuildSystemHelper.VERSION,
                BuildSystemHelper.DEFAULT_LANGUAGE.ID,
                gameServerID: 0,
                routingID: 0
            )
            .OnTimeout(OnLoginTimeout)
            .OnFinalized(OnLoginAnswer);

    // Silence is a lost connection and no verdict on the player.
    private void OnLoginTimeout(LogicProxy.UserAuthenticationResult result)
    {
        LoginTimedOut = true;
        SendLogin();
    }

    private void OnLoginAnswer(LogicProxy.UserAuthenticationResult result)
    {
        LoginTimedOut = false;
        if (
            result is not { Status: UserOperationStatus.Approved, Data: { } record }
            || IdentityIn(record) is not { } identity
        )
        {
            EventManager.BroadcastAll(StartupEvents.LOADING_USER_AUTHENTICATION_FAILED);
            return;
        }

        WriteSerializeData(IDENTITY_FILE_NAME, record);
        if (storedIdentity is { } expected && expected != identity)
        {
            ApplicationHFSMCommands.Restart();
            return;
        }

        Deserialize(record);
        LogicProxy.Record_Latency(identity, (float)Math.Abs(ServerInfo.Instance.AverageLatency));

        // The requests left over from the last run may still change the experience.
        EventManager.AddListener(StartupEvents.SENDING_CACHED_REQUESTS_COMPLETED, LoadXPState);
        LoadXPState();
    }

    private void AnnounceLogin()
    {
        if (User.IsAuthenticated)
            EventManager.BroadcastAll(StartupEvents.LOADING_USER_AUTHENTICATION_COMPELETE);
    }
}
