namespace Okaro.Server.Providers;

// What members ask of their clan, what they give, and the wait between two requests.
internal sealed partial class GameProvider
{
    /// <summary>Donations go one at a time, so that each has its experience.</summary>
    private const uint DonatedAtOnce = 1;

    private ItemRequestBook ItemRequests => field ??= new ItemRequestBook(Database);

    /// <summary>A good of the requestable layers that the player's level has unlocked, 1 to the most at once; the
    /// player's last request is replaced only while nothing was given to it.</summary>
    public bool Send_Request_In_Clan(string uuid, string code, int vgoId, uint count)
    {
        if (ClanByCode(code) is not { } clan || count < 1 || count > ClanRules.MaxRequestCount)
            return false;
        if (!IsRequestable(vgoId, Player.Level) || !Time.HasReached(ItemRequests.NextRequestTime(Player.Number)))
            return false;
        if (ItemRequests.Of(Player.Number) is { Donated: > 0 })
            return false;

        ItemRequests.Open(Player.Number, clan.Id, vgoId, count, Time.Now);
        ItemRequests.SetNextRequestTime(Player.Number, Time.Now + ClanRules.RequestWait);
        return true;
    }

    /// <summary>Another accepted member's request in the caller's own clan that still needs that many.</summary>
    public bool Clan_Request_Needs_More(string code, string requestedUuid, uint itemCount) =>
        itemCount == DonatedAtOnce && OthersRequest(code, requestedUuid) is { } request && request.NeedsMore(itemCount);

    public int Get_Clan_Request_Item(string code, string requestedUuid) =>
        OthersRequest(code, requestedUuid)?.Item ?? None;

    public bool Increase_Request_Donation_Count(string uuid, string code, string requestedUuid, uint itemCount) =>
        World.Accounts.Find(requestedUuid) is { } owner
        && ItemRequests.Donate(owner.Number, itemCount, byNeighbour: IsNeighbour(Player));

    /// <summary>Tells the owner of the request, and keeps it in the clan's news for them.</summary>
    public void Set_Donate_Request_In_Clan_Operation(string uuid, string requestedUuid)
    {
        if (World.Accounts.Find(requestedUuid) is { } owner && Clans.ClanOf(owner.Number) is { } clan)
            ClanNews.Donated(clan.Id, owner.Number, Player.Number, Time.Now);
        Tell(
            requestedUuid,
            new JsonObject { ["dataType"] = (int)OperationTypes.SomeoneDonated, ["U"] = WireJson.User(Player) }
        );
    }

    /// <summary>The caller's own request may be claimed once it is filled, or once its wait is over.</summary>
    public bool Is_Clan_Request_OK(string code, string requestedUuid) =>
        ClanByCode(code) is { } clan
        && ItemRequests.Of(Player.Number) is { } request
        && request.Clan == clan.Id
        && (request.IsFilled || Time.HasReached(ItemRequests.NextRequestTime(Player.Number)));

    public RewardInfo Get_Donated_Item(string uuid, string code) =>
        ItemRequests.Of(Player.Number) is { Donated: > 0 } request
            ? RewardInfo.OfItem(Catalogue.Identify(request.Item), Math.Min(request.Donated, request.Total))
            : new RewardInfo();

    public bool Claim_Donated_Item(string code, string uuid)
    {
        ItemRequests.Close(Player.Number);
        return true;
    }

    public int Get_Remains_Clan_Request_Limit_Time(string code, string uuid) =>
        Time.SecondsUntil(ItemRequests.NextRequestTime(Player.Number));

    /// <summary>Paid for, it ends the wait; after an advert it takes off what content says, a few times a day.</summary>
    public bool Skip_Clan_Request_Time_Limit(string uuid, string code)
    {
        var next = ItemRequests.NextRequestTime(Player.Number);
        if (ClanByCode(code) is null || Time.SecondsUntil(next) <= 0)
            return false;

        if (paidFor.Contains(SourceAndSink.Clan_Request_SkipTime))
        {
            ItemRequests.SetNextRequestTime(Player.Number, Time.Now);
            return true;
        }
        if (ItemRequests.AdvertSkipsOn(Player.Number, Time.Today) >= ClanRules.AdvertSkipsPerDay)
            return false;
        ItemRequests.CountAdvertSkip(Player.Number, Time.Today);
        ItemRequests.SetNextRequestTime(Player.Number, Math.Max(Time.Now, next - ClanRules.AdvertSkipSeconds));
        return true;
    }

    /// <summary>
    /// Takes down the request of a member who leaves, is put out, or whose clan ends, and brings what was given to it to
    /// their barn, as a claim would but whatever room is left, since they cannot claim it in that clan any more.
    /// </summary>
    private void CloseRequest(Player asker)
    {
        if (ItemRequests.Close(asker.Number) is not { Donated: > 0 } request)
            return;
        var count = Math.Min(request.Donated, request.Total);
        asker.Grant(RewardInfo.OfItem(Catalogue.Identify(request.Item), count));
        Messenger.TellOfOwnAffairs(
            asker,
            new JsonObject
            {
                ["dataType"] = (int)OperationTypes.AddToInventory,
                ["resource"] = request.Item,
                ["count"] = count,
            }
        );
    }

    /// <summary>Whether a player of the level may ask for the good.</summary>
    internal bool IsRequestable(int item, uint level) =>
        Catalogue.Template(item) is { } good
        && (
            ClanRules.RequestLayers is []
                ? Player.Barn.Layers.Contains(good.Layer)
                : ClanRules.RequestLayers.Contains(good.Layer)
        )
        && Content.Levels[Math.Min(level, (uint)Content.Levels.MaxLevel)]?.Find(good.Identifier) is not null;

    private ItemRequest? OthersRequest(string code, string requestedUuid) =>
        ClanByCode(code) is { } clan
        && World.Accounts.Find(requestedUuid) is { } owner
        && owner != Player
        && MembershipOf(owner) is { IsAccepted: true } membership
        && membership.Clan == clan.Id
        && ItemRequests.Of(owner.Number) is { } request
        && request.Clan == clan.Id
            ? request
            : null;
}
