/*
 * Plays the everyday farm on behalf of the tutorial tests. Round hands out one chore at a time as
 * an action, and the caller runs it before asking for the next. A chore reads the live game only
 * when it runs (level, stock, open quest parts) and returns early when it has nothing to do.
 * MoveToFreeGround serves both Build and Newcomer, and expects a building that is already lifted.
 */
using MeadowHold.Tests.Production;
using Okaro.Engine;
using Okaro.Engine.UI;
using Okaro.Logic.GameManager;
using Okaro.Logic.MapSystem;
using Okaro.Logic.QuestSystem;
using Okaro.Logic.VGOSystem;
using Okaro.Logic.VGOSystem.VBehavior;
using Okaro.Testing;
using Okaro.UI.Windows;

namespace MeadowHold.Tests.Tutorial;

/// <summary>The chores of a player who has been left alone, and goes by the quest book and the panels.</summary>
internal sealed class FarmWork(Game game)
{
    /// <summary>
    /// An unwanted crop is no longer sown above this stock, once past level 1; Feed stops above
    /// half of it.
    /// </summary>
    private const uint Plenty = 14;

    /// <summary>What the quest book still asks for.</summary>
    private static IEnumerable<QuestPart> Wanted =>
        QuestManager
            .Instance.VisibleQuests.OfType<Quest>()
            .SelectMany(quest => quest.Parts)
            .Where(part => !part.IsDone);

    /// <summary>Drags a lifted building until its ground is no longer red.</summary>
    public static void MoveToFreeGround(Game game, VGO building)
    {
        // Tries cells 36 to 59 across and 12 to 47 up, keeps those where the whole of the
        // building's bounds fit, and takes the one nearest to where it stands now.
        var free = (
            from x in Enumerable.Range(36, 24)
            from y in Enumerable.Range(12, 36)
            let cell = new GridPosition((uint)x, (uint)y)
            where Grid.Instance.IsAreaFree(cell, building.Bounds)
            select cell
        ).MinBy(cell => Vector3.Distance(Grid.Instance.GetWorldPosition(cell), building.Node.Position));
        // Looking at the midpoint keeps the building and its goal equally far from the middle of
        // the view, for one unbroken drag.
        game.LookAt((building.Node.Position + Grid.Instance.GetWorldPosition(free)) / 2);
        game.Press(building);
        game.CarryTo(free.X, free.Y);
    }

    /// <summary>One round of the farm. Each chore is done when it is asked for, so a lesson can come between any two.</summary>
    public IEnumerable<Action> Round()
    {
        // A copy, because chores run while this loop is paused at its yield and may change what is
        // on the map.
        foreach (var building in MapLoader.Instance.OnMapVGOs.ToArray())
        {
            // Tested only when the caller asks for the next chore, so it sees what the chores
            // before it have changed.
            if (
                building.BubblesOver().Length > 0
                || building.GetVBehavior<VBehaviorProgressive>() is { IsReadyToPremiered: true, IsPremiered: false }
            )
                yield return () => game.Tap(building);
        }
        yield return Sow;
        // Read after Sow and any lesson that followed it: a level gained there opens the longer
        // list in the same round.
        if (game.Level > 1)
        {
            yield return ClaimQuest;
            yield return Build;
            yield return () => Feed("ChickenCoop", "Egg");
            yield return () => Feed("AppleTree", "Apple");
            yield return () => Make("FeedMill", "ChickenFeed");
            yield return () => Make("Bakery", "Bread");
            yield return () => Make("ProcessingPlant", "Sugar", "Cornmeal", "Flour");
            yield return Deliver;
        }
        yield return () => game.Wait(game.Level > 1 ? 1.Minutes() : 20.Seconds());
    }

    private static bool IsWanted(string goods) => Wanted.Any(part => part.VGOID.Name == goods);

    /// <summary>
    /// Nothing grows in it, nothing waits over it to be collected, and it is in its resting state.
    /// </summary>
    private static bool IsIdle(VGO building) =>
        building.State == GameControllerBase.States.WatchSelf
        && building.Growing() is null
        && building.BubblesOver().Length == 0;

    private void Sow()
    {
        VGO[] fields = [.. game.Objects("Field").Where(IsIdle)];
        string[] crops = game.Level switch
        {
            1 => ["Wheat"],
            < 4 => ["Corn", "Wheat"],
            _ => ["Beetroot", "Corn", "Wheat"],
        };
        // The first listed crop that a quest wants wins. Otherwise it is the one with the least
        // stock, and the earlier on a tie: with 5 Corn and 5 Wheat, Corn is sown.
        var crop = crops.FirstOrDefault(IsWanted) ?? crops.MinBy(game.CountOf)!;
        // Level 1 sows whatever the stock. Later, 14 of an unwanted crop still allows sowing and
        // 15 does not.
        if (fields.Length == 0 || (game.Level > 1 && !IsWanted(crop) && game.CountOf(crop) > Plenty))
            return;
        game.LookAt(fields[0]);
        game.Open(fields[0]);
        game.Drag(game.Cell(crop), fields);
    }

    private void Feed(string name, string product)
    {
        var building = game.Object(name);
        // Half of Plenty is 7, so 8 in stock is enough, wanted or not. Only eggs need ChickenFeed
        // at hand.
        if (
            !IsIdle(building)
            || game.CountOf(product) > Plenty / 2
            || (product == "Egg" && game.CountOf("ChickenFeed") == 0)
        )
            return;
        game.LookAt(building);
        game.Open(building);
        game.Drag(game.Cell(product), building);
    }

    private void Make(string name, params string[] products)
    {
        // Also leaves when no such building stands yet; of several, only the first is used.
        if (
            game.Objects(name) is not [var workshop, ..]
            || !IsIdle(workshop)
            || workshop.Production() is VBehaviorProductionBuildingQueue { CurrentInProgress: not null }
        )
            return;
        game.Open(workshop);
        if (!game.Shows<QueueProductionWindow>())
            return;
        // Takes what can be made now and is either wanted or below 3 in stock. True sorts above
        // false here, so wanted goods come first, and equals keep the order of the panel.
        var cell = game.Find<ProductionWindow>()
            .MaterialItems.Where(cell =>
                cell is { MaterialIsAvailable: true, IsNextAvailableItem: false } && products.Contains(cell.VGOID.Name)
            )
            .Where(cell => IsWanted(cell.VGOID.Name) || game.CountOf(cell.VGOID.Name) < 3)
            .OrderByDescending(cell => IsWanted(cell.VGOID.Name))
            .FirstOrDefault();
        if (cell is not null)
            game.Drag(cell, game.Find("SlotsPanel").OnScreen().Center);
        // Closed even if nothing was queued, or the window would cover the farm for the next
        // chore.
        game.Tap("QueueProductionWindow/CloseButton");
    }

    private void Build()
    {
        if (Wanted.FirstOrDefault(part => part.Event == "VBCS")?.VGOID.Name is not { } name || game.Coins < 150)
            return;
        game.LookAt(game.Object("OldStatue"));
        game.OpenShop("Workshops");
        game.Drag($"ItemsContentPanel/{name}", new Vector2(1000, 400));
        // The shop's drop leaves the new building selected but perhaps on taken ground, so it is
        // moved before it is confirmed.
        MoveToFreeGround(game, GameController.Instance.Selected!);
        game.Tap("ConfirmButton");
    }

    private void ClaimQuest()
    {
        // FindIndex gives -1 when no quest is done. The index found also completes the name of the
        // preview button below.
        if (Array.FindIndex(QuestManager.Instance.VisibleQuests, quest => quest.IsDone) is not (>= 0 and var card))
            return;
        game.Tap("Quests_Button");
        game.Tap($"OnQuestPreviewButton{card}");
        game.Tap("TakeRewardButton");
        if (game.Shows<QuestWindow>())
            game.Tap("QuestWindow/CloseButton");
    }

    private void Deliver()
    {
        var level = game.Level;
        game.Open(game.Object("OrderBoard"));
        // The orders are looked up again after each tap, since a delivery changes them. A delivery
        // that raises the level ends the loop, and the board is then left for the level-up window.
        while (game.Level == level && game.FindAll("FillableOrder") is [var order, ..])
            game.Tap(order.OnScreen().Center);
        if (game.Level == level)
            game.Tap("OrderBoardWindow/CloseButton");
    }
}
