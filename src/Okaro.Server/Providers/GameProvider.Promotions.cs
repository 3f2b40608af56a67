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

    /// <summary>
    /// Makes the special offer of an occasion, unless one stands already, which is kept with its own end, or the player
    /// took that offer today. The answer says whether an offer stands now.
    /// </summary>
    public bool Set_Special_Offer_Request(string uuid, string occasion)
    {
        Report("offer occasion", $"{occasion}");
        if (
            !Enum.GetNames<SpecialOfferEvents>().Contains(occasion)
            || Content.Store[occasion] is not { IsOffer: true } pack
        )
            return false;
        var store = Player.Store;
        if (store.Stands(occasion, Time.Now))
            return true;
        if (store.IsTakenOn(occasion, Time.Today))
            return false;
        store.Offers[occasion] = Time.Now + pack.Standing;
        return true;
    }

    /// <summary>JSON: "O" the special offers that stand, each its name "N" and end "ET"; "T" the packs given today.</summary>
    public string Get_Special_Offers(string uuid)
    {
        var store = Player.Store;
        var standing = store
            .Offers.Where(offer => offer.Value > Time.Now)
            .OrderBy(offer => offer.Key, StringComparer.Ordinal);
        var taken = store
            .Taken.Where(pack => pack.Value == Time.Today)
            .Select(pack => pack.Key)
            .Order(StringComparer.Ordinal);
        return new JsonObject
        {
            ["O"] = WireJson.Array(
                standing.Select(offer => new JsonObject { ["N"] = offer.Key, ["ET"] = offer.Value })
            ),
            ["T"] = new JsonArray([.. taken.Select(name => (JsonNode)name)]),
        }.ToJsonString();
    }

    /// <summary>What the pack gives now: nothing once it was given today, nor for a special offer that does not stand.</summary>
    public RewardInfo? Get_Store_Pack_Reward(string uuid, string name)
    {
        var store = Player.Store;
        if (Content.Store[name] is not { } pack || store.IsTakenOn(name, Time.Today))
            return null;
        return pack.IsOffer && !store.Stands(name, Time.Now) ? null : pack.Reward;
    }

    /// <summary>Notes the pack as given today; a special offer, once given, no longer stands.</summary>
    public void Take_Store_Pack(string uuid, string name)
    {
        var store = Player.Store;
        store.Taken[name] = Time.Today;
        store.Offers.Remove(name);
    }
}
