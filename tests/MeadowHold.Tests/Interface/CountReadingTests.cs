using System.Text.RegularExpressions;
using Okaro.Engine;
using Okaro.Engine.UI;
using Okaro.Testing;
using Okaro.UI;
using Okaro.UI.Windows;

namespace MeadowHold.Tests.Interface;

/// <summary>
/// In Persian every count of a whole reads from the right, what there is first: each window writes it as the game's
/// one way of writing a count does, never "12/20" of its own, which would stand the other way round.
/// </summary>
public sealed partial class CountReadingTests
{
    private static readonly Dictionary<string, Action<Game>> Openings = new()
    {
        ["the HUD"] = _ => { },
        ["the barn"] = game => game.Tap(game.Object("Barn")),
        ["the shop"] = game => game.Tap("Shop_Button"),
        ["the friends"] = game => game.Tap("Friends_Button"),
        ["the order board"] = game => game.Tap(game.Object("OrderBoard")),
        ["a quest's page"] = game =>
        {
            game.Tap("Quests_Button");
            game.WaitUntil(() => game.Shows("QuestPreviewItem0"));
            game.Tap("QuestPreviewItem0");
        },
    };

    public static TheoryData<string> Windows => [.. Openings.Keys];

    [Theory]
    [MemberData(nameof(Windows))]
    public void EveryCountInPersianReadsFromTheRight(string window)
    {
        using var game = Game.Start(player => player.Level(9).Item("Wheat", 3), "fa");
        Openings[window](game);
        game.Wait(2.Seconds());

        var counts = CountsOnScreen();
        Assert.NotEmpty(counts);
        Assert.All(counts, text => Assert.Equal(UIText.Count(text.Current, text.Whole), text.Shown));
    }

    private static (string Shown, int Current, int Whole)[] CountsOnScreen() =>
        [
            .. Scene
                .FindComponents<TextView>()
                .Where(text => text.Node.ActiveInHierarchy && text.Enabled)
                .Select(text => text is RightToLeftText pending ? pending.RequestedText : text.Text)
                .Select(shown => (Shown: shown, Match: Count().Match(shown)))
                .Where(text => text.Match.Success)
                .Select(text =>
                    (
                        text.Match.Value,
                        int.Parse(text.Match.Groups[1].Value, null),
                        int.Parse(text.Match.Groups[2].Value, null)
                    )
                ),
        ];

    // A count that ends its text, alone or after a label; a date has two slashes.
    [GeneratedRegex(@"\u200F?(?<![0-9/])([0-9]+)/([0-9]+)$")]
    private static partial Regex Count();
}
