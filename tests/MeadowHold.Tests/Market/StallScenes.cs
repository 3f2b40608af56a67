using System.Globalization;
using Okaro.Logic.CoreLogic;
using Okaro.Testing;
using Okaro.UI.Windows;

namespace MeadowHold.Tests.Market;

/// <summary>Offers of a stall as the server writes them, for scenes that the server does not stage by itself.</summary>
internal static class StallScenes
{
    public const int Bread = 81;
    public const int Egg = 27;
    public const int Wheat = 168;

    public static string Offer(
        string id,
        int item,
        uint count,
        uint price,
        bool sold = false,
        double advertUntil = 0
    ) =>
        string.Create(
            CultureInfo.InvariantCulture,
            $$"""{"ID":"{{id}}","I":{{item}},"C":{{count}},"P":{{price}},"HA":{{(advertUntil > 0 ? "true" : "false")}},"AFT":{{advertUntil}},"S":{{(sold ? "true" : "false")}}}"""
        );

    public static string Stall(params string[] offers) => "{\"S\":[" + string.Join(",", offers) + "]}";

    public static void Serve(Game game, string stall) =>
        game.Requests.Answer("Get_Road_Side_Shop_Items", GetDataStatus.Avaialable, stall);

    /// <summary>Puts bread up at the own stall through its window, which stays open, at the price it offers.</summary>
    public static RoadSideShopWindow PutUpBread(Game game)
    {
        var shop = Open(game);
        SellBread(game);
        return shop;
    }

    /// <summary>Puts bread up in the next empty place of the open stall.</summary>
    public static void SellBread(Game game)
    {
        game.Tap("RSSSlotSellNewProduct");
        game.Tap(game.Icon("Bread"));
        game.Tap("SubmitSaleButton");
        game.Settle();
    }

    /// <summary>The other player asks, and the player says yes in the Friends window.</summary>
    public static void Befriend(Game game, MarketPeer friend)
    {
        friend.Do("Add_Friend", game.PlayerId);
        Social.FriendRequests.AcceptFirst(game);
    }

    public static RoadSideShopWindow Open(Game game)
    {
        game.Tap(game.Object("Stall"));
        game.Wait(1.Seconds());
        return game.Find<RoadSideShopWindow>();
    }
}
