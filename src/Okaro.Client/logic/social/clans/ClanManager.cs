/*
 * Keeps the last clan data received from the server and refreshes it whenever something may have
 * changed it. UpdateClanInfo asks, OnClanInfo stores the answer, connects the chat if there is a
 * clan, and broadcasts CLAN_INFO_UPDATED. Game start, news of other members and approved requests
 * all lead back to that one path. RequireClan, Follow and Conclude are the shared steps of the
 * requests: get the clan, send, announce the verdict, read again. The class also counts the flag
 * sprites and pumps the chat on every frame.
 */
using Member = Okaro.Logic.CoreLogic.LogicProxy.GetClanDataResult.Member;

namespace Okaro.Logic.ClanSystem;

/// <summary>Holds the player's clan, sends every clan request, and runs the chat. Outcomes are told as events.</summary>
public sealed partial class ClanManager : WorldMonoBehaviorSingleton<ClanManager>
{
    private const string NoClan = "What Are You Doing?";
    private const string SpritesFolder = "Sprites/";
    private const float FlagCountDelay = 5;

    /// <summary>Null while the player is in no clan.</summary>
    public LogicProxy.GetClanDataResult? ClanInfo { get; private set; }

    private Member? currentUserInfo;

    /// <summary>The player's own entry among the members.</summary>
    public Member? CurrentUserInfo
    {
        get => currentUserInfo;
        private set => currentUserInfo = value;
    }

    // The highest index of each kind of flag sprite. Every flag is drawn with them, so whatever draws one first counts
    // the sprites, without waiting for the count that the start puts off.
    public int MaxFlagBackgrounds => FlagCounts.Backgrounds;
    public int MaxFlagPatterns => FlagCounts.Patterns;
    public int MaxFlagSymbols => FlagCounts.Symbols;

    /// <summary>
    /// Null until the first count. LoadFlags sets all three numbers together, so there is no
    /// half-counted state.
    /// </summary>
    private (int Backgrounds, int Patterns, int Symbols)? flagCounts;

    private (int Backgrounds, int Patterns, int Symbols) FlagCounts
    {
        get
        {
            // LoadFlags assigns a value on every normal return, which is what makes the
            // null-forgiving read below hold.
            if (flagCounts is null)
                LoadFlags();
            return flagCounts!.Value;
        }
    }

    private static UUID Me => CurrentPlayer.UUID;

    /// <summary>
    /// On a timeout ClanInfo keeps its earlier value, yet the event is still broadcast so that
    /// whoever waits for it can go on. Listeners must therefore not take the event as proof of
    /// fresh data.
    /// </summary>
    public void UpdateClanInfo() =>
        LogicProxy
            .Get_Clans_Info(Me)
            .OnFinalized(OnClanInfo)
            .OnTimeout(_ => EventManager.BroadcastAll(Events.CLAN_INFO_UPDATED));

    /// <summary>
    /// Includes those still waiting to be let in. The result is a new array, empty without a clan,
    /// so callers may sort or change it without touching ClanInfo.
    /// </summary>
    public Member[] GetAllClanMembers() => [.. RequireClan("ClanInfo Cannot Be Null")?.Members ?? []];

    public Member[] GetAcceptedClanMembers() => MembersIn(Member.States.Accepted);

    public Member[] GetClanPendingMembers() => MembersIn(Member.States.Waiting);

    public void LoadFlags() =>
        flagCounts = (
            HighestIndexIn(GameResources.CLAN_BG_ICON_PATH),
            HighestIndexIn(GameResources.CLAN_PATTERN_ICON_PATH),
            HighestIndexIn(GameResources.CLAN_SYMBOL_ICON_PATH)
        );

    protected override void OnCreate()
    {
        base.OnCreate();
        CheckChatAvailability();
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        // Every listener added here needs its counterpart in OnDeactivate, with the same code,
        // type arguments and handler. One left behind would go on calling this manager, or call it
        // twice after the next activation.
        EventManager.AddListener(GameEvents.GAME_STARTED, OnGameStarted);
        EventManager.AddListener(Events.KICKED_FROM_CLAN, OnUserKickedFromClan);
        EventManager.AddListener<UserInfo>(Events.SOMEONE_JOINED_CLAN, OnClanChangedElsewhere);
        EventManager.AddListener(Events.CLAN_APPLICATION_ACCEPTED, OnApplicationAccepted);
        EventManager.AddListener<UserInfo>(Events.SOMEONE_APPLIED_TO_CLAN, OnClanChangedElsewhere);
        EventManager.AddListener<string>(Events.CLAN_APPLICATION_REFUSED, OnApplicationRefused);
        EventManager.AddListener<UserInfo>(Events.SOMEONE_DONATED_TO_USER, OnClanChangedElsewhere);
        EventManager.AddListener<UserInfo, ClanMemberRank>(Events.SOMEONE_CHANGED_USER_RANK, OnRankChangedElsewhere);
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        EventManager.RemoveListener(GameEvents.GAME_STARTED, OnGameStarted);
        EventManager.RemoveListener(Events.KICKED_FROM_CLAN, OnUserKickedFromClan);
        EventManager.RemoveListener<UserInfo>(Events.SOMEONE_JOINED_CLAN, OnClanChangedElsewhere);
        EventManager.RemoveListener(Events.CLAN_APPLICATION_ACCEPTED, OnApplicationAccepted);
        EventManager.RemoveListener<UserInfo>(Events.SOMEONE_APPLIED_TO_CLAN, OnClanChangedElsewhere);
        EventManager.RemoveListener<string>(Events.CLAN_APPLICATION_REFUSED, OnApplicationRefused);
        EventManager.RemoveListener<UserInfo>(Events.SOMEONE_DONATED_TO_USER, OnClanChangedElsewhere);
        EventManager.RemoveListener<UserInfo, ClanMemberRank>(Events.SOMEONE_CHANGED_USER_RANK, OnRankChangedElsewhere);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        // The chat is driven from the frame loop, so it advances only while frames reach this
        // manager.
        PumpChat();
    }

    protected override void OnQuit() => DisconnectFromChat();

    protected override void OnRemove()
    {
        DisconnectFromChat();
        base.OnRemove();
    }

    /// <summary>
    /// The highest index is the count less one, which holds only if the sprites are numbered from 0
    /// without gaps: 8 sprites give 7, and an empty folder gives -1. The trailing slash is trimmed
    /// from the folder before it is listed.
    /// </summary>
    private static int HighestIndexIn(string folder) => Resources.List(SpritesFolder + folder.TrimEnd('/')).Count - 1;

    private void OnGameStarted()
    {
        CheckChatAvailability();
        UpdateClanInfo();
        // The delayed count runs even if a flag drawn earlier has already caused one, and simply
        // replaces the numbers.
        JobManager.Instance.AddOnce(LoadFlags, FlagCountDelay);
    }

    private void OnUserKickedFromClan()
    {
        // The chat must be left here, because OnClanInfo does not disconnect it when the answer
        // brings no clan.
        LeaveClanChat();
        UpdateClanInfo();
    }

    /// <summary>Another member has let someone in, asked to join, given to the player or moved them: the clan is read again.</summary>
    private void OnClanChangedElsewhere(UserInfo _) => UpdateClanInfo();

    private void OnRankChangedElsewhere(UserInfo by, ClanMemberRank rank) => UpdateClanInfo();

    private void OnClanInfo(LogicProxy.GetClanDataResult result)
    {
        // ClanInfo has to be set before FindMember, which searches it. Without a clan both
        // properties become null.
        ClanInfo = result.IsAvailable ? result : null;
        CurrentUserInfo = FindMember(Me);
        if (ClanInfo is not null)
        {
            Development.Assert(CurrentUserInfo is not null, "User has a clan data but not member of it");
            // Reached after every read that finds a clan, refreshes included, and not only after
            // joining.
            CheckChatAvailability();
            ConnectToChat(hasClan: true);
        }
        // Broadcast last, so that listeners find ClanInfo and CurrentUserInfo already matching
        // each other.
        EventManager.BroadcastAll(Events.CLAN_INFO_UPDATED);
    }

    private Member? FindMember(UUID id) => ClanInfo?.Members.FirstOrDefault(member => member.Info.UUID == id);

    private Member[] MembersIn(Member.States state) =>
        Array.FindAll(GetAllClanMembers(), member => member.State == state);

    /// <summary>
    /// The assertion only reports the misuse. The null still reaches the caller, which has to test
    /// for it before using the clan.
    /// </summary>
    private LogicProxy.GetClanDataResult? RequireClan(string complaint = NoClan)
    {
        Development.Assert(ClanInfo is not null, complaint);
        return ClanInfo;
    }

    /// <summary>
    /// The parameter is an unused object so that this one handler fits the timeouts of requests
    /// with different result types.
    /// </summary>
    private static void OnRequestTimedOut(object? _) => EventManager.BroadcastAll(Events.CLAN_REQUEST_TIMED_OUT);

    /// <summary>Announces the server's verdict, and reads the clan again after an approval.</summary>
    private LogicProxy.UserOperationResult Follow(
        LogicProxy.UserOperationResult request,
        string? success = null,
        string failure = Events.CLAN_REQUEST_TIMED_OUT
    ) => request.OnFinalized(result => Conclude(result, success, failure)).OnTimeout(OnRequestTimedOut);

    private void Conclude(LogicProxy.UserOperationResult result, string? success, string failure)
    {
        // A null success code keeps an approval silent. For example, KickClanMember passes none:
        // approved, it broadcasts nothing here, and refused, it broadcasts the default
        // CLAN_REQUEST_TIMED_OUT.
        if ((result.IsApproved ? success : failure) is { } code)
            EventManager.BroadcastAll(code);
        // The read starts after the verdict is broadcast, so a listener to a success code may
        // still see the old ClanInfo and should wait for CLAN_INFO_UPDATED to show the change.
        if (result.IsApproved)
            UpdateClanInfo();
    }
}
