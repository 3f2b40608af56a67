/*
 * Turns the window's handlers for the results of clan requests on or off together, from one flag.
 * A click handler of the window raises the busy overlay and sends a request; the result comes back
 * through an event listed here. The failure handlers for founding, editing, joining and leaving
 * show a message and lower the overlay.
 */
namespace Okaro.UI.Windows;

// The manager's answers, heard while the window is enabled.
public sealed partial class ClanWindow
{
    /// <summary>
    /// The handlers are passed as method groups, which compare equal from call to call, so the call
    /// with false names the same handler as the call with true. A lambda would be a new delegate
    /// each time.
    /// </summary>
    private void ListenToClanEvents(bool listen)
    {
        EventSwitch.Set(listen, ClanEvents.CLAN_INFO_UPDATED, OnClanInfoUpdated);
        EventSwitch.Set(listen, ClanEvents.CLAN_REQUEST_TIMED_OUT, OnRequestTimedOut);
        EventSwitch.Set(listen, ClanEvents.CREATE_CLAN_NOT_ENOUGH_RESOURCE, OnCreateClanNotEnoughResource);
        EventSwitch.Set(listen, ClanEvents.CREATE_CLAN_NOT_SUCCESS, OnCreateClanFailed);
        EventSwitch.Set(listen, ClanEvents.CREATE_CLAN_SUCCESS, OnCreateClanDone);
        EventSwitch.Set(listen, ClanEvents.EDIT_CLAN_NOT_SUCCESS, OnEditClanFailed);
        EventSwitch.Set(listen, ClanEvents.EDIT_CLAN_SUCCESS, OnEditClanDone);
        EventSwitch.Set(listen, ClanEvents.JOIN_CLAN_FAILED, OnJoinClanFail);
        EventSwitch.Set(listen, ClanEvents.JOIN_CLAN_SUCCESS, OnJoinClanDone);
        EventSwitch.Set(listen, ClanEvents.LEAVE_CLAN_FAIL, OnLeaveClanFail);
        EventSwitch.Set(listen, ClanEvents.LEAVE_CLAN_SUCCESS, OnLeaveClanDone);
        EventSwitch.Set<VGOIdentifier>(listen, ClanEvents.ITEM_DONATE_FAIL, OnDonateFail);
        EventSwitch.Set<uint>(listen, ClanEvents.ITEM_DONATE_SUCCESS, OnDonateDone);
        EventSwitch.Set(listen, ClanEvents.CLAIM_FAIL_NOT_ENOUGH_CAPACITY, OnClaimNotEnoughCapacity);
        EventSwitch.Set(listen, ClanEvents.ITEM_CLAIM_FAIL, OnClaimFail);
        EventSwitch.Set<VGOIdentifier, uint>(listen, ClanEvents.ITEM_CLAIM_SUCCESS, OnClaimDone);
        EventSwitch.Set(listen, ClanEvents.ITEM_REQUEST_FAIL, OnItemRequestFail);
        EventSwitch.Set(listen, ClanEvents.ITEM_REQUEST_SUCCESS, OnItemRequestDone);
    }
}
