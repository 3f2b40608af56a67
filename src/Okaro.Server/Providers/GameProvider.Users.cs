/*
 * Logs a device in and keeps the player's profile, settings and recorded changes of coins, gems
 * and experience. Authenticate_User comes first: it sets Run.Login, from which the Player that the
 * other methods change is found. Gains pass MayGrant before they are stored, and coins and gems
 * then go through TryChange, which keeps them in range.
 */
using Okaro.Server.Friends;

namespace Okaro.Server.Providers;

internal sealed partial class GameProvider
{
    private const int MaxDeviceIdLength = 256;
    private const int MaxContactLength = 256;
    private const int MaxSettingsLength = 16 * 1024;

    // Every client sends its build's default as the language, which says nothing of the player's.
    public string Authenticate_User(
        string udid,
        int machine,
        int market,
        uint version,
        int languageId,
        int gameServerId,
        uint routingId
    )
    {
        if (udid.Length is 0 or > MaxDeviceIdLength)
            return "";
        // The pattern fails when Admit gives null, so a device that is not admitted gets the same
        // empty answer as a bad id.
        if (World.Admit(udid, Run.Session.RemoteAddress) is not var (player, device))
            return "";
        // Must be set before Get_User_Info, whose Is_UUID_OK check compares with this login and
        // decides whether the e-mail is included. With no finished hire left to tell of, the
        // search end is infinity, a time that never comes.
        Run.Login = new Login(player.Id, device, Time.Now, Run.Number, World.Answers.LastMade(device) ?? Time.Now)
        {
            UntoldSearchEnd = player.Buyer is { IsSearchTold: false, Item: not null } hire
                ? hire.SearchEnd
                : double.PositiveInfinity,
        };
        return Get_User_Info(player.Id);
    }

    // The two session hooks run outside the store, on the connection's thread.
    public void OpenUserSession(string uuid, uint routingId, int gameServerId) =>
        World.Presence.Enter(Run.Session, Login);

    public void CloseUserSession(uint routingId) => World.Presence.Leave(Run.Session);

    public string Get_User_Info(string uuid) =>
        World.Accounts.Find(uuid) is { } player
            ? PublicOf(player).With("E", Is_UUID_OK(uuid) ? player.Profile.Email : null).ToJsonString()
            : "";

    /// <summary>
    /// Refuses a name that shows nothing in place of one that shows, as it refuses an avatar that the window does not
    /// offer. A player who has not yet chosen a name may still change the rest.
    /// </summary>
    public bool Set_User_Info(string uuid, string username, string email, uint avatarIndex)
    {
        var profile = Player.Profile;
        // && binds before ||: a bad avatar is refused in any case, a blank name only if the
        // present name shows something.
        if (avatarIndex >= NeighbourRoster.AvatarCount || IsNameless(username) && !IsNameless(profile.Name))
            return false;
        (profile.Name, profile.Email, profile.Avatar) = (username, email.Clip(MaxContactLength), avatarIndex);
        Names.Remember(Database, Player.Number, profile.Name);
        return true;
    }

    private static bool IsNameless(string name) => ClanText.PlayerName(name).Length == 0;

    public bool Set_User_Settings(string uuid, int languageId, bool musicMute, bool soundMute, string data)
    {
        if (languageId is not (TextTable.English or TextTable.Persian))
            return false;
        var profile = Player.Profile;
        (profile.Language, profile.MusicMuted, profile.SoundMuted) = (languageId, musicMute, soundMute);
        // Settings that are too long or are no JSON object are dropped and the old ones stay, yet
        // the language and sound choices are kept and the call succeeds.
        if (data.Length <= MaxSettingsLength && WireJson.Normalize(data) is ['{', ..] settings)
            profile.AdditionalSettings = settings;
        return true;
    }

    public void Set_Push_Notification_ID(string uuid, int api, string id) =>
        (Player.Profile.PushService, Player.Profile.PushId) = (api, id.Clip(MaxContactLength));

    public bool Add_Charity(int value)
    {
        // Added before the value is judged; for zero or less the false result has the request
        // undone.
        Player.Profile.CharityGiven += value;
        return value > 0;
    }

    /// <summary>
    /// Only a gain needs MayGrant; a loss is limited by TryChange alone, which refuses to go below
    /// zero.
    /// </summary>
    public bool Record_Coins_Changes(string uuid, int amount) =>
        (amount <= 0 || MayGrant(GrantAmounts.None with { Coins = amount }))
        && TryChange(Player.Holdings.Coins, amount, coins => Player.Holdings.Coins = coins);

    public bool Record_Gems_Changes(string uuid, int amount) =>
        (amount <= 0 || MayGrant(GrantAmounts.None with { Gems = amount }))
        && TryChange(Player.Holdings.Gems, amount, gems => Player.Holdings.Gems = gems);

    public bool Record_XP_Changes(string uuid, uint value, uint amount)
    {
        if (amount > 0 && !MayGrant(GrantAmounts.None with { Experience = amount }))
            return false;
        Player.AddExperience(amount);
        return true;
    }

    /// <summary>
    /// The sum is made in long, so it cannot overflow before the range test. Holding 100, a change
    /// of -100 stores 0, while -150 gives -50 and is refused with nothing stored.
    /// </summary>
    private static bool TryChange(long held, int amount, Action<uint> store)
    {
        if (held + amount is < 0 or > Holdings.MaxAmount)
            return false;
        store((uint)(held + amount));
        return true;
    }
}
