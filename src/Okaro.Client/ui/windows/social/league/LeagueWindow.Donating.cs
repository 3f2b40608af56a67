namespace Okaro.UI.Windows;

// One tap gives one good of the current task from the barn.
public sealed partial class LeagueWindow
{
    private const string DonateDoneSound = "SFX/DonateDone";
    private const string DonateRejectSound = "SFX/DonateReject";

    /// <summary>No spinner and no wait: every tap gives one more, each with a request of its own.</summary>
    public void OnDonateInCurrentMissionClick()
    {
        if (currentMission is null)
        {
            Development.Assert(false, "there is no current mission, how you gonna donate in it ?");
            return;
        }
        if (currentMission.IsDone)
        {
            Development.Assert(false, "Current Mission is Done already, u cant donate anymore !");
            return;
        }

        var item = SystemVGOsList.Instance.GetVGOIdentifier(currentMission.Item);
        var isHeld = false;
        if (!SyncRequestManager.SendSyncAll(VGOEvents.VBEHAVIOR_IS_ITEM_IN_INVENTORY, ref isHeld, item, 1u))
        {
            Warn(timeOutText);
            PlayAudio(DonateRejectSound);
        }
        else if (!isHeld)
        {
            PlayAudio(DonateRejectSound);
            Warn(notEnoughProductInInventoryText);
        }
        else
        {
            Barn.Remove(new ItemInfo(item, 1));
            MissionManager.Instance.DonateForMission(currentMission.Item);
        }
    }

    /// <summary>The coins fly to the window: they show what the gift is worth in the league, and pay nothing.</summary>
    public void OnDonateInMissionDone(uint softCurrencyAmount)
    {
        PlayAudio(DonateDoneSound);
        Notices.AddTextNotification(lm.Get(donationCompleted.ID).Value, Color.Green);
        Notices.AddNotification(
            (int)softCurrencyAmount,
            "",
            GameResources.SoftCurrencyIcon,
            donateInMissionButton.Node.Position,
            Node,
            UINotifications.SpaceType.TwoD,
            UINotifications.SpaceType.TwoD
        );
    }

    /// <summary>The manager has given the good back to the barn, whether or not this window was open.</summary>
    public void OnDonateInMissionFail(VGOIdentifier FailedVGOID)
    {
        PlayAudio(DonateRejectSound);
        Warn(timeOutText);
    }
}
