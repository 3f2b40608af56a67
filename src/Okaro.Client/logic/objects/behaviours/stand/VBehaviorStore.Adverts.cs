/*
 * Puts offers into the newspaper and keeps a time gap between adverts. New offers and repeated
 * ones both go through Advertise, which starts the gap once the request is approved.
 * SkipAdvertiseTimeGap only sends the request to end the gap; SkipAdvertiseLimit is what moves the
 * time.
 */
namespace Okaro.Logic.VGOSystem.VBehavior;

public partial class VBehaviorStore
{
    /// <summary>Seconds from one advert until the next is allowed.</summary>
    public float TimeGapForAdvertise { get; set; }
    public CostInfo SkipTimeGapCost { get; set; } = new();
    /// <summary>
    /// A server time, 0 at first, so that the first advert is allowed. An approval at 1000 with a
    /// gap of 300 gives 1300, and at exactly 1300 the next advert may go.
    /// </summary>
    public double NextAllowedTimeToAdvertise { get; private set; }
    public bool AllowedForNextAdvertise => NextAllowedTimeToAdvertise <= ServerInfo.Instance.CurrentTime;

    /// <summary>Puts an offer that is already on the stand into the newspaper.</summary>
    public void ReAdvertise(OUID offerId, Action? onApprove, Action? onReject)
    {
        // During the gap nothing is sent and neither callback is called.
        if (!AllowedForNextAdvertise)
            return;

        var offer = FindOffer(offerId);
        Development.Assert(offer is not null, "Selected slot to readvertise is empty");
        if (offer is not null)
            Advertise(offer, onApprove, onReject);
    }

    public void SkipAdvertiseTimeGap(bool SkipByAd, Action? onApprove, Action? onReject)
    {
        // The price is tested only when no ad is used. A price that is refused calls onReject, but
        // a gap that is already over ends the call silently.
        if (AllowedForNextAdvertise || !(SkipByAd || OperationCallbacks.AffordOrReject(SkipTimeGapCost, onReject)))
            return;

        LogicProxy
            .Skip_Advertise_Limit(CurrentPlayer.UUID, VGO.ObjectID, SkipByAd)
            .OnClientRespond(result => result.Status.CallEither(onApprove, onReject));
    }

    /// <summary>
    /// The present time is enough, as the test for the next advert includes equality.
    /// </summary>
    public void SkipAdvertiseLimit(bool byAd) => NextAllowedTimeToAdvertise = ServerInfo.Instance.CurrentTime;

    private void AnnounceNewOffer(Slot offer, bool withAdvertisement)
    {
        if (withAdvertisement)
            Advertise(offer, null, () => Announce(VGOEvents.ITEM_TO_ADDED_SHOP_WITHOUT_ADVERTISEMENT, offer));
        else
            Announce(VGOEvents.ITEM_TO_ADDED_SHOP_WITHOUT_ADVERTISEMENT, offer);
    }

    private void Advertise(Slot offer, Action? onApprove, Action? onReject) =>
        LogicProxy
            .Advertise_Product(CurrentPlayer.UUID, VGO.ObjectID, offer.ID)
            .OnClientRespond(result =>
            {
                if (result.IsApproved)
                {
                    Announce(VGOEvents.ITEM_TO_ADDED_SHOP_WITH_ADVERTISEMENT, offer);
                    // The gap counts from the answer, not from the request, and a refused advert
                    // leaves it as it was.
                    NextAllowedTimeToAdvertise = ServerInfo.Instance.CurrentTime + TimeGapForAdvertise;
                }
                result.Status.CallBack(onApprove, onReject);
            })
            .OnFinalized(ReadAgainIfRefused);
}
