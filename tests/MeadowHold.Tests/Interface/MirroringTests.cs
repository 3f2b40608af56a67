using Okaro.Data.Localization;
using Okaro.Engine;
using Okaro.Engine.UI;
using Okaro.Testing;
using Okaro.UI;
using Okaro.UI.Windows;

namespace MeadowHold.Tests.Interface;

/// <summary>In Persian a window's pieces stand mirrored, and its arrows point the other way, as its reading goes.</summary>
public sealed class MirroringTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void TheTutorsLinesStandOnTheSideTheReadingStartsFrom(string language)
    {
        using var game = Game.Start(player => player.Level(8), language);
        var dialogue = WindowsManager.Instance.Load2DWindow<NotificationDialogueWindow>();
        dialogue.WindowCharacterName = "Models/Grandpa";
        dialogue.Show("", Text("tutorial.book"), 0f, null, true, true, true, 0f, Text("tutorial.button.next"));
        game.Wait(1.Seconds());
        game.Screenshot("mirror-dialogue");

        var figure = Figures.ScreenRectOf(game.Find<UISpaceCharacter>());
        var bubble = Canvas.ScreenRectOf(game.Find("NotificationDialogueWindow/Bubble"));
        Assert.Equal(UIText.IsRightToLeft, figure.Center.X > bubble.Center.X);
        Assert.All(
            ["Quests_Button", "Shop_Button", "Events_Button", "Friends_Button"],
            button =>
                Assert.False(
                    figure.Overlaps(Canvas.ScreenRectOf(game.Find(button))),
                    $"{button}, {figure}, {Canvas.ScreenRectOf(game.Find(button))}"
                )
        );
    }

    // Each case: a window, pairs of its pieces that stand in the reading's order, and arrows that point along it or back.
    [Theory]
    [InlineData("en", "hint")]
    [InlineData("fa", "hint")]
    [InlineData("en", "flag")]
    [InlineData("fa", "flag")]
    [InlineData("en", "quest")]
    [InlineData("fa", "quest")]
    public void APiecesOrderAndItsArrowsFollowTheReading(string language, string window)
    {
        using var game = Game.Start(player => player.Level(10).Coins(5000), language);
        var (pairs, arrows) = Open(game, window);
        game.Screenshot($"mirror-{window}");

        foreach (var (first, then) in pairs)
        {
            var (start, end) = (
                Canvas.ScreenRectOf(game.Find(first)).Center.X,
                Canvas.ScreenRectOf(game.Find(then)).Center.X
            );
            Assert.True(UIText.IsRightToLeft == start > end, $"{first} and {then} keep their order");
        }
        foreach (var (arrow, forward) in arrows)
        {
            var pointsRight = PointsRight(game.Find(arrow));
            Assert.True(pointsRight == (forward != UIText.IsRightToLeft), $"{arrow} points the wrong way");
        }
    }

    private static ((string First, string Then)[] Pairs, (string Arrow, bool Forward)[] Arrows) Open(
        Game game,
        string window
    )
    {
        switch (window)
        {
            case "hint":
                WindowsManager
                    .Instance.Load2DWindow("NotificationTransparentWindow")!
                    .Show("", Text("tutorial.book"), 0f);
                game.Wait(1.5.Seconds());
                return ([("LightBorder/Clip/Icon", "LightBorder/Clip/BallonText")], []);
            case "flag":
                game.Wait(6.Seconds());
                game.Tap(game.Object("ClanHall"));
                game.Wait(1.Seconds());
                game.Tap("CreateClanMenuButton");
                game.Tap("EditFlagButton");
                game.Wait(1.Seconds());
                return (
                    [("PrevBackgroundButton", "NextBackgroundButton")],
                    [("PrevBackgroundButton/Icon", false), ("NextBackgroundButton/Icon", true)]
                );
            default:
                game.Tap("Quests_Button");
                game.WaitUntil(() => game.Shows("QuestPreviewItem0"));
                game.Tap("QuestPreviewItem0");
                game.Tap(game.FindAll("QuestInfoText")[2]);
                game.Wait(1.Seconds());
                // The story comes before the objectives, and an item's note leans towards the start of its row. The
                // way back and the close button keep the corner that every window's close button has, in either
                // reading.
                return (
                    [
                        ("QuestInfoPanel/Letter", "QuestInfoObjectivePanel"),
                        ("QuestOrderInfoPanel", "QuestInfoObjectivePanel"),
                    ],
                    [("QuestWindow/BackButton/Icon", false)]
                );
        }
    }

    // An arrow's picture points right, unless the picture or its node is turned over.
    private static bool PointsRight(Node arrow)
    {
        var sprite = arrow.Get<Image>()!.Sprite!.Name;
        var turned = arrow.LocalScale.X < 0;
        return sprite.EndsWith("ArrowRight", StringComparison.Ordinal) != turned;
    }

    private static StringID Text(string key) => new(TextKey.IdOf(key), "");
}
