namespace Okaro.Server.Providers;

internal sealed partial class GameProvider
{
    public string Get_Ad_View_Stat(string uuid)
    {
        var reward = Get_Ad_Reward(uuid);
        return new JsonObject { ["IA"] = reward is not null, ["VC"] = Player.AdvertViews.CountOn(Time.Today) }
            .With("R", reward is null ? null : WireJson.Of(reward))
            .ToJsonString();
    }

    public RewardInfo? Get_Ad_Reward(string uuid) =>
        Player.AdvertViews.CountOn(Time.Today) < Content.Adverts.ViewsPerDay ? Content.Adverts.Reward : null;

    public void Increase_Ad_View_Count(string uuid)
    {
        var views = Player.AdvertViews;
        (views.Count, views.Day) = (views.CountOn(Time.Today) + 1, Time.Today);
    }

    /// <summary>Nothing is sold for money here, so the occasion is only noted.</summary>
    public bool Set_Special_Offer_Request(string uuid, string occasion)
    {
        Report("offer occasion", $"{occasion}");
        return Enum.GetNames<SpecialOfferEvents>().Contains(occasion);
    }
}
