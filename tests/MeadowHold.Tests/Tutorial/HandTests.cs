/*
 * Follows the tutorial at levels 1 to 3 on several screen shapes and checks both ends of every
 * drag it shows. The OnNewStep hook turns each drag into a phrase such as "Wheat to Field", by
 * looking up what lies under its two points, and the phrases of all three games are compared with
 * one list at the end.
 */
using Okaro.Engine;
using Okaro.Engine.UI;
using Okaro.Logic.GameManager;
using Okaro.Testing;
using Okaro.UI.Windows;
using Okaro.Utilities.Extensions;

namespace MeadowHold.Tests.Tutorial;

/// <summary>On every shape of screen the tutorial's hand starts on the thing to carry and ends on its target.</summary>
public sealed class HandTests
{
    public static TheoryData<int, int, string> Shapes =>
        new()
        {
            { 1024, 768, "en" },
            { 1024, 768, "fa" },
            { 1680, 720, "fa" },
            { 2560, 1080, "en" },
            { 2560, 1080, "fa" },
        };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void EachDragOfTheFirstChaptersRunsFromTheThingToItsTarget(int width, int height, string language)
    {
        // Shared by the three games, so the list below follows the order of levels and, within
        // each, of steps.
        var drags = new List<string>();
        foreach (var level in (uint[])[1, 2, 3])
        {
            using var game = Game.Start(player => player.Level(level), language, tutorial: true);
            Screen.TakeShapeOf(width, height);
            game.Settle();
            var pictures = 0;
            new Newcomer(game)
            {
                OnNewStep = cue =>
                {
                    game.Screenshot($"tutorial-{width}x{height}-{level}-{++pictures:00}");
                    if (cue.DragTo is { } end)
                        drags.Add(AssertRunsFromThingToTarget(cue.Point, end));
                },
            }.Follow();
            // Following the lessons alone must not raise the level, or drags of a later chapter
            // would mix in.
            Assert.Equal(level, game.Level);
        }
        // Compares order and number too: a drag that is missing, repeated or out of turn fails.
        Assert.Equal(
            [
                "Wheat to Field",
                "Egg to ChickenCoop",
                "ProcessingPlant to ground",
                "Flour to SlotsPanel",
                "BlueLotus to FishingSpot",
            ],
            drags
        );
    }

    /// <summary>
    /// Looks upwards from the node under the start for a production cell. Without one, the drag
    /// must be that of the ProcessingPlant, and its end must have no building under it.
    /// </summary>
    private static string AssertRunsFromThingToTarget(Vector2 start, Vector2 end)
    {
        var thing = EventSystem.Raycast(start).Node;
        var lineage = Game.Lineage(thing).ToList();
        if (
            lineage.Select(node => node.Get<ProductionMaterialItem>()).FirstOrDefault(cell => cell is not null) is
            { } cell
        )
            return $"{cell.VGOID.Name} to {TargetOf(cell, end)}";
        Assert.True(lineage.Any(node => node.Name == "ProcessingPlant"), $"The hand starts on {Game.PathOf(thing)}.");
        Assert.Null(GameControllerBase.GetVGOUnderTouch(end));
        return "ProcessingPlant to ground";
    }

    private static string TargetOf(ProductionMaterialItem cell, Vector2 end)
    {
        // The nearest production window above the cell decides what counts as its target.
        var panel = Game.Lineage(cell.Node)
            .Select(node => node.Get<ProductionWindow>())
            .First(panel => panel is not null)!;
        // Queued goods are dropped on the window's own slots, so the end is tested against a
        // rectangle of the interface and not against the farm.
        if (panel is QueueProductionWindow)
        {
            var slots = panel.Node.FindDeep("SlotsPanel")!;
            Assert.True(Canvas.ScreenRectOf(slots).Contains(end), $"The hand ends at {end}, off the queue.");
            return slots.Name;
        }
        // Without a queue the goods go to the building itself, which must be the one that owns the
        // open panel.
        var target = GameControllerBase.GetVGOUnderTouch(end);
        Assert.Equal(panel.OwnerVGO, target);
        return target!.Identifier.Name;
    }
}
