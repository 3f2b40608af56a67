/*
 * Opens the dialogue, notice, story and how-to windows and checks when their words, buttons and
 * moving hands appear and when the windows go away. Most are opened through Open, which makes one
 * common call of Show and counts its callback in closings, while a listener counts button presses
 * in actions. xUnit makes a new instance of the class for each test case, so both counters start
 * at 0. Many waits sit just before and just after the moment of a change, so altering one can
 * empty a test of its meaning.
 */
using Okaro.Data.Localization;
using Okaro.Engine;
using Okaro.Testing;
using Okaro.UI;
using Okaro.UI.Windows;
using Okaro.Utilities.EventSystem;

namespace MeadowHold.Tests.Progression;

/// <summary>The windows through which timelines and the farm's characters talk to the player.</summary>
public sealed class ScriptedWindowTests
{
    private static readonly string[] HowTos =
    [
        "HowToPlantWindow",
        "HowToBuyWindow",
        "HowToFeedAnimal",
        "HowToProductWindow",
        "HowToBuyCowWindow",
    ];

    private int closings;
    private int actions;

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void ADialogueSlidesInSpeaksAndOffersItsButtonLate(string language)
    {
        using var game = Game.Start(language: language);
        EventManager.AddListener(Okaro.UI.Events.TUTORIAL_ACTION_BUTTON_CLICKED, CountAction);
        var dialogue = Open("NotificationDialogueWindow", slides: true, character: "Models/Grandpa");

        // After 2.8 seconds the words stand but the button is still held back; 0.4 seconds later
        // it must be there to tap.
        game.Wait(2.8.Seconds());
        Assert.Equal(UIText.Of("story.Grandpa.2"), game.TextOf("DialogueText"));
        Assert.False(game.Shows("NDActionButton"));
        game.Wait(0.4.Seconds());
        game.Screenshot("dialogue");
        game.Tap("NDActionButton");
        // The button only raises its event: the window stays until it is closed.
        Assert.Equal((1, false), (actions, dialogue.Minimized));

        // Close returns while the window is still on its way out. The callback comes with the end
        // of the slide, so the count is 0 here and 1 after 1.1 seconds.
        dialogue.Close();
        Assert.Equal(0, closings);
        game.Wait(1.1.Seconds());
        Assert.Equal((1, true), (closings, dialogue.Minimized));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void EachNoticeShowsWhatItIsGiven(string language)
    {
        using var game = Game.Start(player => player.Level(9), language);
        (string Window, string Picture, string Image, string Character)[] notices =
        [
            ("NotificationBallonWindow", "balloon", "", "Models/Shirin"),
            ("NotificationPopupWindow", "popup", "Icons/Bakery", "Models/Kaveh"),
            ("StoryBoardWindow", "story-board", "Icons/Farmhouse", ""),
            ("NotificationTransparentWindow", "hint-bar", "", ""),
            ("NotificationDialogueWindowFishing", "fishing-tip", "", ""),
        ];
        foreach (var (name, picture, image, character) in notices)
        {
            var window = Open(name, image: image, character: character);
            game.Wait(1.2.Seconds());
            Assert.False(window.Minimized);
            game.Screenshot(picture);
            window.Close();
        }

        // The story takes the place of the main menu while Grandpa speaks, and a tap on the screen
        // ends it and brings the menu back.
        game.Tap(game.Object("Grandpa"));
        game.Wait(1.Seconds());
        Assert.False(MainMenuWindow.Instance.isOpen);
        Assert.NotEmpty(game.TextOf("StoryWindow/DialogueText"));
        game.Screenshot("story");
        game.Tap(new Vector2(800, 700));
        Assert.Equal((false, true), (game.Shows<StoryWindow>(), MainMenuWindow.Instance.isOpen));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void AHowToCanBeDismissedOnceItsHandHasShownTheWay(string language)
    {
        using var game = Game.Start(language: language);
        foreach (var name in HowTos)
        {
            var window = Open(name);
            var hand = window.Node.Child("HandIcon");
            // Kept to show that a dismissed window puts its hand back where it started. On the way
            // X must be above 0, with the sign turned for Persian, where -30 counts as 30.
            var rest = hand.LocalPosition;
            game.Wait(3.7.Seconds());
            // At 3.7 seconds the hand has set out but the window cannot be dismissed yet; 3
            // seconds later the button must take a tap.
            Assert.False(game.Shows("PopupButton"));
            // Towards the target, at the end of the line of reading.
            Assert.True(hand.LocalPosition.X * (language == "fa" ? -1 : 1) > 0);
            game.Wait(3.Seconds());
            game.Screenshot(name);

            game.Tap("PopupButton");
            game.Wait(1.Seconds());
            Assert.Equal((true, rest), (window.Minimized, hand.LocalPosition));
        }
        // Five windows were dismissed but 3 callbacks are expected, so not every how-to reports
        // its closing through the callback that Open passes.
        Assert.Equal(3, closings);
    }

    [Fact]
    public void ATimeOutClosesOnlyTheShowingThatStartedIt()
    {
        using var game = Game.Start();
        string[] timed =
        [
            "NotificationDialogueWindow",
            "NotificationBallonWindow",
            "NotificationPopupWindow",
            "StoryBoardWindow",
            "HowToFeedAnimal",
        ];
        foreach (var name in timed)
        {
            // Both showings use the same window object, with time-outs of 1 and 2 seconds. At 1.5
            // seconds a time-out left over from the first would already have closed the second; at
            // 2.2 the second's own must have done so.
            var first = Open(name, timeout: 1);
            first.Close();
            var second = Open(name, timeout: 2);
            Assert.Same(first, second);

            game.Wait(1.5.Seconds());
            Assert.False(second.Minimized, name);
            game.Wait(0.7.Seconds());
            Assert.True(second.Minimized, name);
        }
    }

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void ABalloonShownAgainHasItsNewWordsInTheFrameInWhichItOpens(string language)
    {
        using var game = Game.Start(language: language);
        Open("NotificationBallonWindow").Close();
        game.Wait(1.Seconds());
        // No frame is played between opening and reading, so words left from the first showing
        // would fail even if they were replaced a frame later.
        var balloon = Open("NotificationBallonWindow", words: "story.Grandpa.3");
        Assert.Equal(UIText.Of("story.Grandpa.3"), balloon.Node.Child<TextExtension>("BallonText").Text);
    }

    [Fact]
    public void AHowToClosedAtOnceNeverStartsItsHand()
    {
        using var game = Game.Start();
        // ToList opens each window once, here. A lazy sequence would open them anew each time it
        // was gone through, the last time in the assertion.
        var windows = HowTos.Select(name => Open(name)).ToList();
        windows.ForEach(window => window.Close());
        game.Wait(1.Seconds());
        Assert.DoesNotContain(windows, window => Tween.IsTweening(window.Node.Child("HandIcon")));
    }

    [Fact]
    public void TheHintBarFoldsAwayWithTheHudAndReturnsWithIt()
    {
        using var game = Game.Start();
        var bar = Open("NotificationTransparentWindow").Node.Child("LightBorder");

        MainMenuWindow.Instance.Close();
        // The bar folds as its left anchor moves from 0.48 to 1, and its words must stay until it
        // gets there. Each frame is checked, since a longer wait would pass over a gap of a single
        // frame.
        for (var frame = 0; frame < 150; frame++)
        {
            game.Step();
            Assert.False(
                bar.AnchorMin.X < 1 && !game.Shows("BallonText"),
                $"The bar stands empty of its words in frame {frame} after the HUD closed."
            );
        }
        Assert.Equal((1, false), (bar.AnchorMin.X, game.Shows("BallonText")));

        MainMenuWindow.Instance.Show();
        game.Wait(1.2.Seconds());
        Assert.Equal((0.48f, true), (bar.AnchorMin.X, game.Shows("BallonText")));
    }

    /// <summary>
    /// Loading the same name again gives the same window object, so a second call shows anew what
    /// the first one closed. The words argument is a localization key, not the text itself.
    /// </summary>
    private WindowBase Open(
        string name,
        float timeout = 0,
        bool slides = false,
        string image = "",
        string character = "",
        string words = "story.Grandpa.2"
    )
    {
        var window = WindowsManager.Instance.Load2DWindow(name)!;
        var message = LocalizationManager.Instance.Get(words);
        window.WindowCharacterName = character;
        window.Show(
            image,
            message,
            timeout,
            (Action)(() => closings++),
            slides,
            slides,
            true,
            2f,
            StringID.Empty,
            false
        );
        return window;
    }

    private void CountAction() => actions++;
}
