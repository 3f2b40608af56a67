namespace Okaro.Data.Network;

/// <summary>
/// News that the server let go of unread, past the bounds of the player's inbox. It names only the kinds of what went,
/// and the game reads again from the server what those told of.
/// </summary>
internal static class MissedNews
{
    public const string KEY_KINDS = "kinds";

    private enum Concern
    {
        None,
        Buyer,
        Clan,
        Friends,
        Stall,
        Barn,
        Wall,
        Walls,
    }

    public static void ReadAgain(ISerializeObject data)
    {
        foreach (
            var concern in data.GetArray(KEY_KINDS)
                .GetRange<int>()
                .Select(kind => ConcernOf((OperationTypes)kind))
                .Distinct()
        )
            Refresh(concern);
    }

    private static Concern ConcernOf(OperationTypes kind) =>
        kind switch
        {
            OperationTypes.SearchResultReady => Concern.Buyer,
            OperationTypes.KickedFromClan
            or OperationTypes.SomeoneDonated
            or OperationTypes.RankChanged
            or OperationTypes.SomeoneJoinedClan
            or OperationTypes.SomeoneAppliedToClan
            or OperationTypes.ApplicationRefused => Concern.Clan,
            OperationTypes.FriendsChanged => Concern.Friends,
            OperationTypes.OfferSold => Concern.Stall,
            OperationTypes.AddToInventory => Concern.Barn,
            OperationTypes.CommentLeft => Concern.Wall,
            OperationTypes.CommentRemoved => Concern.Walls,
            _ => Concern.None, // A restart that was not read in time is past its moment.
        };

    private static void Refresh(Concern concern)
    {
        switch (concern)
        {
            case Concern.Buyer:
                EventManager.BroadcastAll(VGOEvents.VBEHAVIOR_SEARCH_RESULT_READY);
                break;
            case Concern.Clan when ClanManager.HasInstance:
                ClanManager.Instance.UpdateClanInfo();
                break;
            case Concern.Friends:
                PartnersManager.Instance.UpdateAndReload();
                break;
            case Concern.Wall or Concern.Walls:
                OperationManager.WallsChanged(hasComeToOwn: concern == Concern.Wall);
                break;
            // Away from home, the own farm's stall and barn are read when it loads again.
            case Concern.Stall when CurrentPlayer.IsOnOwnMap:
                OwnOnMap<VBehaviorStore>(VGOEvents.VBEHAVIOR_GET_STORE_INFO)?.GetRoadSideShopItems();
                break;
            case Concern.Barn when CurrentPlayer.IsOnOwnMap:
                OwnOnMap<VBehaviorInventory>(VGOEvents.VBEHAVIOR_GET_INVENTORY_INFO)?.FetchAgain();
                break;
        }
    }

    private static T? OwnOnMap<T>(string query)
        where T : class
    {
        T? behaviour = null;
        return SyncRequestManager.SendSyncAll(query, ref behaviour) ? behaviour : null;
    }
}
