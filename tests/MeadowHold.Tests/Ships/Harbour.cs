using System.Text.Json.Nodes;
using Okaro.Engine;
using Okaro.Logic.AudioSystem;
using Okaro.Logic.GamePlay;
using Okaro.Logic.OrderBoardSystem;
using Okaro.Testing;
using Okaro.UI;
using Okaro.UI.Windows;
using Okaro.Utilities.Extensions;
using OrderInfo = Okaro.Logic.CoreLogic.LogicProxy.GetShipDataResult.OrderInfo;

namespace MeadowHold.Tests.Ships;

/// <summary>What the ship scenes do and look at: the boat, its crates, and whether both ends hold the same ship.</summary>
internal static class Harbour
{
    public static readonly Vector3 Berth = new(325.9f, 2, -87.1f);

    public static ShipManager Manager => ShipManager.Instance;

    public static OrderInfo[] Crates => Manager.ShipData!.Orders!;

    public static Node Boat(Game game) => game.Find("Boat");

    /// <summary>Looked up again each time: loading the map again makes a new ship.</summary>
    public static Node Sign(Game game) => Boat(game).FindDeep("Sign")!;

    public static bool IsAtBerth(Game game) => (Boat(game).Position - Berth).Length <= 3;

    public static bool IsSailing(Game game) =>
        Boat(game).Get<ShipTransition>()!.currentState == ShipTransition.ShipState.Movment;

    public static Node Cell(Game game, int index) =>
        game.Find<TimeOrderWindow>().Node.GetAllInChildren<TimeOrderItem>()[index].Node;

    public static Color CountColour(Game game, int crate) =>
        Cell(game, crate).FindDeep("ItemCountText")!.Get<TextExtension>()!.Color;

    public static void TapBoat(Game game)
    {
        // The boat is no object of the map, only a part of the harbour's, so it is tapped where it is seen.
        game.LookAt(Berth);
        game.Tap(Game.ToScreen(Boat(game).Position + new Vector3(0, 3, 0)));
        game.Wait(1.Seconds());
    }

    /// <summary>Puts into the barn what the crates of those indices ask for.</summary>
    public static void Stock(Game game, params int[] crates)
    {
        foreach (
            var wanted in crates.Select(index => TimeOrderItem.WantedBy(Crates[index])).GroupBy(line => line.VGOID)
        )
        {
            var name = GoodsName(wanted.Key);
            var count = game.CountOf(name) + (uint)wanted.Sum(line => line.Count);
            game.Arrange(player => player.Item(name, count));
        }
        game.Settle();
    }

    public static string GoodsName(Okaro.Logic.VGOSystem.VGOIdentifier item) =>
        Okaro.Logic.VGOSystem.SystemVGOsList.Instance.GetVGOIdentifier(item).Name;

    public static bool IsSounding(string clip) =>
        AudioManager
            .Instance.Node.GetAll<AudioSource>()
            .Any(source => source is { IsPlaying: true } && source.Clip?.Name == clip);

    /// <summary>Kills the client, starts it again, and fails unless both ends then hold the same farm and ship.</summary>
    public static void RestartAndAgree(Game game)
    {
        game.Restart(kill: true);
        game.Settle();
        game.AssertServerAgrees();
        var saved = game.Saved.Ship is { } text ? JsonNode.Parse(text) : null;
        var held = Manager.ShipData;
        Assert.Equal(saved is null, held is null);
        if (saved is null || held is null)
            return;
        Assert.Equal(
            ((int)saved["ID"]!, (long)saved["FT"]!, (long)saved["RT"]!),
            (held.ID.GetValue(), (long)held.FinishTime, (long)held.RefreshTime)
        );
        Assert.Equal(saved["O"]!.AsArray().Select(crate => (bool)crate!["IC"]!), held.Orders!.Select(Manager.IsFilled));
    }
}
