/*
 * Receives operations one at a time through HandleOperation and passes each on, mostly as a
 * broadcast to whatever part of the game listens. Operations about a player carry a user object,
 * which ReadUser turns into a UserInfo. Goods are stored at once on the own map and otherwise
 * queued until OnUserMapLoaded. When news was missed, MissedNews has the affected parts read their
 * content again, and it shares WallsChanged with the comment operations here.
 */
namespace Okaro.Data.Network;

/// <summary>Turns each pending operation into the event, query or restart that it stands for.</summary>
public sealed class OperationManager : OperationManagerBase
{
    public const string KEY_END_TIME = "ET";
    public const string KEY_USER = "U";
    public const string KEY_RANK = "R";
    public const string KEY_OFFER = "offer";
    public const string KEY_CLAN = "clan";
    public const string KEY_ACCEPTED = "accepted";
    /// <summary>
    /// Required when goods are added, but optional in a sale, where ReadSale copes without them.
    /// </summary>
    public const string KEY_RESOURCE = "resource";
    public const string KEY_COUNT = "count";

    /// <summary>Goods that arrived while the player was visiting another farm.</summary>
    private readonly Queue<AddToInventory> addToInventoryQueue = new();

    protected override void HandleOperation(int dataType, ISerializeObject data)
    {
        // An unknown type, or one whose condition fails, matches no case and is dropped without a
        // trace. A new type also needs a place in MissedNews.ConcernOf, or its loss will refresh
        // nothing.
        switch ((OperationTypes)dataType)
        {
            // A restart whose end time has passed is ignored, so one that is read late does not
            // restart the game for nothing.
            case OperationTypes.Restart when data.GetFloat64(KEY_END_TIME) > ServerInfo.Instance.CurrentTime:
                ApplicationHFSMCommands.Restart();
                break;
            case OperationTypes.SearchResultReady:
                EventManager.BroadcastAll(VGOEvents.VBEHAVIOR_SEARCH_RESULT_READY);
                break;
            case OperationTypes.KickedFromClan:
                EventManager.BroadcastAll(ClanEvents.KICKED_FROM_CLAN);
                break;
            // The user is read as part of the condition, so an operation without one is skipped
            // and listeners always get a user.
            case OperationTypes.SomeoneDonated when ReadUser(data) is { } donor:
                EventManager.BroadcastAll(ClanEvents.SOMEONE_DONATED_TO_USER, donor);
                break;
            case OperationTypes.RankChanged when ReadUser(data) is { } promoter:
                EventManager.BroadcastAll(
                    ClanEvents.SOMEONE_CHANGED_USER_RANK,
                    promoter,
                    (ClanMemberRank)data.GetInt32(KEY_RANK)
                );
                break;
            case OperationTypes.SomeoneJoinedClan when ReadUser(data) is { } newcomer:
                // The flag is optional, and a missing one counts as false. An accepted application
                // raises its own event first, and the general one follows in either case.
                if (data.Contains(KEY_ACCEPTED) && data.GetBoolean(KEY_ACCEPTED))
                    EventManager.BroadcastAll(ClanEvents.CLAN_APPLICATION_ACCEPTED);
                EventManager.BroadcastAll(ClanEvents.SOMEONE_JOINED_CLAN, newcomer);
                break;
            case OperationTypes.SomeoneAppliedToClan when ReadUser(data) is { } applicant:
                EventManager.BroadcastAll(ClanEvents.SOMEONE_APPLIED_TO_CLAN, applicant);
                break;
            case OperationTypes.ApplicationRefused:
                EventManager.BroadcastAll(ClanEvents.CLAN_APPLICATION_REFUSED, data.GetString(KEY_CLAN));
                break;
            case OperationTypes.FriendsChanged:
                PartnersManager.Instance.UpdateAndReload();
                break;
            case OperationTypes.CommentLeft:
                WallsChanged(hasComeToOwn: true);
                break;
            case OperationTypes.CommentRemoved:
                WallsChanged(hasComeToOwn: false);
                break;
            case OperationTypes.OfferSold:
                // Two events for one sale: the first carries only the offer's identifier, the
                // second also the buyer and the goods as far as they are known.
                EventManager.BroadcastAll(VGOEvents.VBEHAVIOR_INFORM_SELL, data.GetString(KEY_OFFER));
                EventManager.BroadcastAll(VGOEvents.VBEHAVIOR_SALE_TOLD, ReadSale(data));
                break;
            case OperationTypes.AddToInventory:
                Receive(new AddToInventory(data.GetInt32(KEY_RESOURCE), data.GetUInt32(KEY_COUNT)));
                break;
            case OperationTypes.NewsMissed:
                MissedNews.ReadAgain(data);
                break;
        }
    }

    protected override void OnUserMapLoaded()
    {
        base.OnUserMapLoaded();
        // Goods leave the queue in order of arrival and before they are stored, so a later map
        // load does not add them again.
        while (addToInventoryQueue.TryDequeue(out var goods))
            Store(VGOEvents.VBEHAVIOR_ADD_TO_INVENTORY, goods);
    }

    /// <summary>An open wall reads itself again; a comment come to the own wall lights its badge.</summary>
    internal static void WallsChanged(bool hasComeToOwn)
    {
        // Noted before the broadcast, so the news is already registered when the listeners run. A
        // removed comment skips this step.
        if (hasComeToOwn)
            WallNews.Heard();
        EventManager.BroadcastAll(UserEvents.COMMENTS_CHANGED);
    }

    private void Receive(AddToInventory goods)
    {
        // The two ways use different queries: this one is for goods that arrive while the own map
        // is open, the other for those held back until a map load.
        if (CurrentPlayer.IsOnOwnMap)
            Store(VGOEvents.VBEHAVIOR_ADD_TO_INVENTORY_OPERATION, goods);
        else
            addToInventoryQueue.Enqueue(goods);
    }

    private static void Store(string query, AddToInventory goods)
    {
        var isAdded = false;
        SyncRequestManager.SendSyncAll(query, ref isAdded, (VGO?)null, goods.VGOID, goods.Count);
    }

    /// <summary>
    /// Both keys must be present for the goods to count; with only one of them the sale is still
    /// told, but with an invalid identifier and a count of 0. The buyer may be null.
    /// </summary>
    private static SaleNews ReadSale(ISerializeObject data) =>
        data.Contains(KEY_RESOURCE) && data.Contains(KEY_COUNT)
            ? new(data.GetString(KEY_OFFER), ReadUser(data), data.GetInt32(KEY_RESOURCE), data.GetUInt32(KEY_COUNT))
            : new(data.GetString(KEY_OFFER), ReadUser(data), VGOIdentifier.Invalid, 0);

    private static UserInfo? ReadUser(ISerializeObject data)
    {
        // Null stands for a missing user: it makes the clan cases above fail their condition,
        // while a sale passes it on.
        if (!data.Contains(KEY_USER))
            return null;

        var user = new UserInfo();
        user.Deserialize(data.GetObject(KEY_USER));
        return user;
    }

    private readonly record struct AddToInventory(VGOIdentifier VGOID, uint Count);
}
