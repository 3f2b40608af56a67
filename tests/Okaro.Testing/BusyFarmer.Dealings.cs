using Okaro.Logic.ClanSystem;
using Okaro.Logic.CostRewardSystem;
using Okaro.Logic.GameManager;
using Okaro.Logic.MapSystem;
using Okaro.Logic.MissionSystem;
using Okaro.Logic.VGOSystem;
using Okaro.Logic.VGOSystem.VBehavior;
using Okaro.UI.Windows;
using Circle = Okaro.Server.FarmersCircle;

namespace Okaro.Testing;

// The farmer's dealings with others, in turn between its gifts and harvests: it visits the seller to buy what the stall
// offers, puts flour up at its own, and gives to its mate's request and to the league's task.
public sealed partial class BusyFarmer
{
    /// <summary>The environment variable that names the seller to visit.</summary>
    public const string SellerVariable = "MEADOWHOLD_SELLER";

    private const double DealInterval = 0.25;
    private const int DealingsBetweenVisits = 6;
    private const int LongestVisitFrames = 300;

    /// <summary>Goods that the ledgers count in the barn, which the league must not take.</summary>
    private static readonly string[] Counted = ["Wheat", "Flour", Circle.Offered, Circle.Asked];

    private static string? seller;

    private int dealings;
    private double nextDeal;
    private int visitFrames = -1;
    private bool hasBought;

    private bool IsVisiting => visitFrames >= 0;

    private void Deal()
    {
        if (Time.PreciseUnscaled < nextDeal)
            return;
        nextDeal = Time.PreciseUnscaled + DealInterval;
        switch (dealings++ % DealingsBetweenVisits)
        {
            case 0:
                Visit();
                break;
            case 1 or 4:
                Sell();
                break;
            case 2 or 5:
                GiveToMate();
                break;
            default:
                GiveToLeague();
                break;
        }
    }

    private void Sell()
    {
        if (OwnMap<VBehaviorStore>() is not { } stall || Array.IndexOf(stall.Slots, null) is not (>= 0 and var place))
            return;
        var flour = SystemVGOsList.Instance.GetVGOByName("Flour");
        var price = OfferPriceBand.Around(GameController.Instance.GetTotalItemCoin(flour)).Lowest;
        stall.AddItemToSlot(place, flour, 1, price, withAdvertisement: false, null, null);
    }

    private static void GiveToMate()
    {
        if (ClanManager.Instance.ClanInfo is null)
            return;
        var asking = ClanManager
            .Instance.GetClanItemRequests()
            .Where(request =>
                request.Owner.Info.UUID != UserManager.Instance.User.Info.UUID
                && request.DonatedItemCount < request.TotalItemCount
            )
            .Take(1);
        foreach (var request in asking)
            ClanManager.Instance.DonateRequest(request.Owner.Info.UUID, request.ItemID);
    }

    /// <summary>As the league's window gives: the good leaves the barn first.</summary>
    private static void GiveToLeague()
    {
        var task = MissionManager.Instance.MissionsData?.SubMissions?.FirstOrDefault(task => !task.IsDone);
        if (task is null || Counted.Contains(task.Item.Name) || Game.Barn.ItemCountInInventory(task.Item) == 0)
            return;
        Barn.Remove(new ItemInfo(task.Item, 1));
        MissionManager.Instance.DonateForMission(task.Item);
    }

    private void Visit()
    {
        if (seller is null)
            return;
        (visitFrames, hasBought) = (0, false);
        FarmVisit.Go(seller, FarmVisit.LeaveHome, MapVisit.OnCompleteLoading);
    }

    /// <summary>Buys the first good left at the visited stall, and goes home once it has, or has waited long enough.</summary>
    private void Shop()
    {
        if (visitFrames++ > LongestVisitFrames)
            GoHome();
        else if (
            !hasBought
            && GameController.CurrentState == GameControllerBase.States.WatchOther
            && OwnMap<VBehaviorStore>() is { } stall
            && stall.Slots.FirstOrDefault(slot => slot is { Sold: false }) is { } offer
        )
        {
            hasBought = true;
            stall.SellItem(offer.ID, GoHome, GoHome);
        }
    }

    private void GoHome()
    {
        if (!IsVisiting)
            return;
        visitFrames = -1;
        WatchOtherMapWindow.GoHome(showLoading: true);
    }

    /// <summary>The behaviour of that kind on the map that is shown.</summary>
    private static T? OwnMap<T>()
        where T : VBehaviorBase =>
        MapLoader.Instance.OnMap.Select(vgo => vgo.GetVBehavior<T>()).FirstOrDefault(found => found is not null);
}
