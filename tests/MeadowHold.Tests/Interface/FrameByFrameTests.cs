/*
 * Steps a restarted game frame by frame and checks in each frame where cards, toasts, words and
 * flying goods are drawn, and in what order. Restarted prepares the game at the wanted screen
 * shape; each test then sets off one thing and watches it. Places are compared through
 * Canvas.ScreenRectOf and depth through ScreenLayers.SortingOrderOf, where the higher number is in
 * front. Things that come and go by themselves are counted as they are seen, and the count is
 * asserted after the loop, since a loop that met none would otherwise pass.
 */
using MeadowHold.Tests.Production;
using MeadowHold.Tests.Progression;
using Okaro.Data.Localization;
using Okaro.Engine;
using Okaro.Engine.UI;
using Okaro.Logic.QuestSystem;
using Okaro.Logic.VGOSystem;
using Okaro.Server;
using Okaro.Testing;
using Okaro.UI;
using Okaro.UI.Windows;
using Okaro.Utilities.EventSystem;
using Okaro.Utilities.Extensions;

namespace MeadowHold.Tests.Interface;

/// <summary>
/// What a newcomer sees after a restart on a small screen, frame by frame: nothing shows before its words, and nothing
/// that comes and goes by itself lies over the HUD's level bar and counters or over an open window.
/// </summary>
public sealed class FrameByFrameTests
{
    /// <summary>
    /// Paths that are looked up again for each card in each frame, so a part that moves is measured
    /// where it stands at that moment.
    /// </summary>
    private static readonly string[] HudRow =
    [
        "MainBase/UserLevelStat_Panel",
        "MainBase/CoinResource_Image",
        "MainBase/GemResource_Image",
        "StorageIndicatorWindow/MainPanel",
    ];

    [Theory]
    [InlineData("en", 1024, 768)]
    [InlineData("fa", 1024, 768)]
    [InlineData("en", 2560, 1080)]
    [InlineData("fa", 2560, 1080)]
    public void TheQuestCardsComeAndGoClearOfTheLevelBarTheCountersAndTheBarnsGauge(
        string language,
        int width,
        int height
    )
    {
        using var game = Restarted(player => player.Level(2), language, width, height);
        // Goods come into the barn, whose gauge then shows below the counters.
        EventManager.BroadcastAll(
            Okaro.Logic.VGOSystem.Events.VBEHAVIOR_VGO_ADDED_TO_INVENTORY,
            SystemVGOsList.Instance.GetVGOByName("Wheat"),
            1u
        );
        // Finishing a quest is what brings the cards; First throws if the player has no visible
        // quest.
        game.Finish(QuestManager.Instance.VisibleQuests.OfType<Quest>().First());
        var seen = 0;
        // Counts game time, not real time: each pass adds the length of the one frame it steps.
        for (var time = 0.0; time < 16; time += HeadlessHost.FrameSeconds)
        {
            game.Step();
            foreach (var card in game.FindAll("MainPanel/Plate").Where(IsSeen))
            {
                // Counts sightings, not cards: one card in view for 40 frames gives 40, and two
                // cards at once add two in a frame.
                seen++;
                var rect = Canvas.ScreenRectOf(card);
                Assert.All(
                    HudRow,
                    part =>
                        Assert.False(
                            rect.Overlaps(Canvas.ScreenRectOf(game.Find(part))),
                            $"a card at {rect} covers {part}"
                        )
                );
                if (seen == 40)
                    game.Screenshot($"frames-card-{width}");
            }
        }
        // Asking for more than 40 also makes sure that the count passed the sighting at which the
        // picture is taken.
        Assert.True(seen > 40, "no card came");
    }

    // He speaks over the open quest book: his box and his figure stand in front of it.
    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void TheTutorsBoxShowsItsWordsFromItsFirstFrameInFrontOfTheBook(string language)
    {
        using var game = Restarted(player => player.Level(2), language);
        game.Tap("Quests_Button");
        game.Settle();
        // Read while the book is settled and before the dialogue is loaded, as the mark that both
        // box and figure must stay above.
        var book = ScreenLayers.SortingOrderOf(game.Find<QuestWindow>().Node);
        var dialogue = WindowsManager.Instance.Load2DWindow<NotificationDialogueWindow>();
        dialogue.WindowCharacterName = "Models/Grandpa";
        var line = Text("tutorial.book");
        dialogue.Show("", line, 0f, null, true, true, true, 0f, Text("tutorial.button.next"));
        var words = game.Find("NotificationDialogueWindow/DialogueText").Get<TextView>()!;
        for (var frame = 0; frame < 40; frame++)
        {
            // Checked before the loop's Step, so that pass 0 sees the box as Show left it.
            Assert.Equal(line.Text, words.Text);
            Assert.True(words.Color.A > 0.9f, $"the words are see-through in frame {frame}");
            var tutor = game.Find<UISpaceCharacter>();
            Assert.True(ScreenLayers.SortingOrderOf(dialogue.Node) > book, "the box is behind the book");
            // The figure's depth is taken from its ForegroundGroup, not from the sorting order of
            // the dialogue's node, so box and figure are checked apart.
            Assert.True(tutor.Node.Get<ForegroundGroup>()!.DrawnUnder > book, "the tutor is behind the book");
            game.Step();
        }
        game.Screenshot("frames-dialogue");
    }

    // The book grows in with its cards on it, and the goods on their way to the barn pass under it.
    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void TheQuestBookOpensWithItsCardsOverTheGoodsOnTheirWay(string language)
    {
        using var game = Restarted(player => player.Level(5), language);
        // Collected just before the book is opened, without settling in between, so that the goods
        // are still in flight while it grows in.
        game.CollectApples();
        game.Tap("Quests_Button");
        var window = game.Find<QuestWindow>();
        var flights = 0;
        for (var time = 0.0; time < 3; time += HeadlessHost.FrameSeconds)
        {
            var cards = game.FindAll("QuestPreviewItem0/QuestTitleText")
                .Select(node => node.Get<TextView>()!)
                .ToArray();
            // The pattern asks for exactly one title with at least one character; no card, two
            // cards or an empty title all fail.
            Assert.True(cards is [{ Text.Length: > 0 }], "the book shows no card");
            var order = ScreenLayers.SortingOrderOf(window.Node);
            foreach (var flight in game.FindAll("CollectedNotificationItem"))
            {
                flights++;
                Assert.True(ScreenLayers.SortingOrderOf(flight) < order, "goods fly over the book");
            }
            game.Step();
        }
        Assert.True(flights > 0, "nothing flew");
    }

    [Theory]
    [InlineData("en", 1024, 768)]
    [InlineData("fa", 1024, 768)]
    [InlineData("en", 2560, 1080)]
    [InlineData("fa", 2560, 1080)]
    public void AToastRisesClearOfTheSeedsBesideAField(string language, int width, int height)
    {
        using var game = Restarted(player => player.Level(5), language, width, height);
        var field = game.Objects("Field")[0];
        game.LookAt(field);
        game.Settle();
        // The field is brought into view and the game settled first, so that the panel opens
        // beside a field that no longer moves on the screen.
        game.Open(field);
        var picker = game.Find<WorldProductionPanel>().Node;
        UINotifications.Instance.AddTextNotification(UIText.Of("store.no_room"));
        var risen = 0;
        for (var time = 0.0; time < 2; time += HeadlessHost.FrameSeconds)
        {
            game.Step();
            foreach (var toast in game.FindAll("CollectedNotificationText"))
            {
                risen++;
                var rect = Canvas.ScreenRectOf(toast);
                // The pattern drops a part that was not found as well as one that is inactive,
                // which is why the null-forgiving mark below holds.
                Assert.All(
                    ((string[])["ProductionPanel", "InprogressPanel"])
                        .Select(name => picker.FindDeep(name))
                        .Where(part => part is { ActiveInHierarchy: true }),
                    part =>
                        Assert.False(rect.Overlaps(Canvas.ScreenRectOf(part!)), $"a toast at {rect} covers the seeds")
                );
            }
            if (risen == 10)
                game.Screenshot($"frames-toast-seeds-{width}");
        }
        Assert.True(risen > 0, "no toast rose");
    }

    /// <summary>
    /// The shape is set before the restart, so that the game comes up in it, and again afterwards,
    /// so that the tests measure at that size whatever the restart did to it. The caller owns the
    /// returned game and disposes of it.
    /// </summary>
    private static Game Restarted(Action<PlayerArranger> arrange, string language, int width = 1024, int height = 768)
    {
        var game = Game.Start(arrange, language);
        Screen.TakeShapeOf(width, height);
        game.Restart();
        Screen.TakeShapeOf(width, height);
        game.Settle();
        return game;
    }

    /// <summary>
    /// Judged by the centre: a card still sliding in counts only once its middle is on the screen.
    /// The opacity limit leaves out one that has all but faded.
    /// </summary>
    private static bool IsSeen(Node node) =>
        node.ActiveInHierarchy && Game.IsOnScreen(Canvas.ScreenRectOf(node).Center) && OpacityOf(node) > 0.01f;

    /// <summary>
    /// Multiplies the alpha of the node's own group with those of all groups above it; a node
    /// without one counts as 1. Groups at 0.5 and 0.5 give 0.25, while 0.1 and 0.05 give 0.005,
    /// which IsSeen takes as unseen.
    /// </summary>
    private static float OpacityOf(Node node)
    {
        var alpha = 1f;
        for (var above = node; above is not null; above = above.Parent)
            alpha *= above.Get<OpacityGroup>()?.Alpha ?? 1;
        return alpha;
    }

    private static StringID Text(string key) => new(TextKey.IdOf(key), "");
}
