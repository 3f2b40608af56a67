/*
 * Handles the items that clan members ask for, give and collect. Each method that sends a request
 * first takes the clan from RequireClan, because the server needs its code, and sends nothing
 * without one. Asking and skipping the wait leave the verdict to Follow, while giving and claiming
 * announce it themselves because their events carry arguments. The lists and times read here come
 * from the last clan data received, so a change shows only after UpdateClanInfo has been answered.
 */
namespace Okaro.Logic.ClanSystem;

// The items that members ask of each other.
public sealed partial class ClanManager
{
    /// <summary>The requests that still need items, and the player's own until it is claimed.</summary>
    public ItemRequest[] GetClanItemRequests() =>
        [
            .. (RequireClan()?.Members ?? [])
                .Where(member => member.RequestedItem != VGOIdentifier.Invalid)
                .Where(member => !member.IsDonated || member.Info.UUID == Me)
                .Select(member => new ItemRequest(
                    member.RequestedItem,
                    member,
                    member.RequestedItemCount,
                    member.DonatedItemCount
                )),
        ];

    /// <summary>The server time from which the player may ask for items again.</summary>
    public double GetNextRequestTime()
    {
        // Without an entry for the player the result is 0, which reads as a time already past and
        // not as a wait.
        Development.Assert(CurrentUserInfo is not null, "User is not in a clan , what are you doing?");
        return CurrentUserInfo?.NextRequestTime ?? 0;
    }

    public bool HasEnoughCapacity(uint itemCount) => Barn.HasRoomFor(itemCount);

    public void RequestItem(VGOIdentifier vgoID, uint count)
    {
        if (RequireClan("Cannot Request Item Because User is not in a clan") is { } clan)
            Follow(
                LogicProxy.Send_Request_In_Clan(Me, clan.Code, vgoID, count),
                Events.ITEM_REQUEST_SUCCESS,
                Events.ITEM_REQUEST_FAIL
            );
    }

    public void DonateRequest(UUID RequestOwner, VGOIdentifier vgoID)
    {
        if (RequireClan("Cannot Donate Item Because User is not in a clan") is not { } clan)
            return;

        // One call gives exactly one item. The vgoID is not sent: it only supplies the XP for the
        // success event and the identifier for the failure event.
        LogicProxy
            .Donate_Request_In_Clan(Me, clan.Code, RequestOwner, itemCount: 1)
            .OnFinalized(result =>
            {
                if (result.IsApproved)
                    EventManager.BroadcastAll(
                        Events.ITEM_DONATE_SUCCESS,
                        GameController.Instance.GetTotalItemXP(vgoID)
                    );
                else
                    EventManager.BroadcastAll(Events.ITEM_DONATE_FAIL, vgoID);
                // Runs after a refusal too, unlike Conclude, so the counts on show are the
                // server's in either case.
                UpdateClanInfo();
            })
            .OnTimeout(OnRequestTimedOut);
    }

    public void ClaimRequest(ItemRequest request)
    {
        if (RequireClan("Cannot Claim Item Because User is not in a clan") is not { } clan)
            return;

        // This is the count held by the request passed in. The room check and the success event
        // both use it, not a number from the server's answer.
        var count = (uint)request.DonatedItemCount;
        // Checked before anything is sent, so a barn without room leaves the donated items
        // unclaimed on the server.
        if (!HasEnoughCapacity(count))
        {
            EventManager.BroadcastAll(Events.CLAIM_FAIL_NOT_ENOUGH_CAPACITY);
            return;
        }

        LogicProxy
            .Claim_Donated_Item(Me, clan.Code)
            .OnFinalized(result =>
            {
                if (result.IsApproved)
                    EventManager.BroadcastAll(Events.ITEM_CLAIM_SUCCESS, request.ItemID, count);
                else
                    EventManager.BroadcastAll(Events.ITEM_CLAIM_FAIL);
                UpdateClanInfo();
            })
            .OnTimeout(OnRequestTimedOut);
    }

    public void SkipRequestTime(double SkipSeconds)
    {
        if (RequireClan() is not { } clan)
            return;

        // The price follows from the seconds left and is compared with the hard currency alone. If
        // the balance is too small, nothing is sent and the timeout code is broadcast.
        if (ResourcesManager.Instance.HasBalance(0, CostRewardManager.CalculateHardCurrencyByTime((float)SkipSeconds)))
            Follow(LogicProxy.Skip_Clan_Request_Time_Limit(Me, clan.Code, byAd: false));
        else
            EventManager.BroadcastAll(Events.CLAN_REQUEST_TIMED_OUT);
    }

    /// <summary>A watched video ends the wait, however long it still is.</summary>
    public void SkipRequestTimeByVideo(double SkipSeconds)
    {
        if (RequireClan() is { } clan)
            Follow(LogicProxy.Skip_Clan_Request_Time_Limit(Me, clan.Code, byAd: true));
    }
}
