using Okaro.Engine;
using Okaro.Engine.UI;
using Okaro.Testing;
using Okaro.UI;
using Okaro.UI.Windows;

namespace MeadowHold.Tests.Tutorial;

/// <summary>The wheat that the tutor calls free says so while it is carried to the fields, and costs nothing.</summary>
public sealed class SowingLessonTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void TheWheatCarriedInTheLessonIsShownFreeAndCostsNothing(string language)
    {
        using var game = Game.Start(language: language, tutorial: true);
        var newcomer = new Newcomer(game);
        newcomer.Follow(stopAt: () =>
            game.Shows<ParallelProductionThreeDCollectible>() && game.Shows<DragAnimationWindow>()
        );
        var drag = Cue.Read(game)!;
        var coins = game.Coins;

        game.Press(drag.Point);
        game.MoveTo((drag.Point + drag.DragTo!.Value) / 2);
        game.Screenshot("tutorial-wheat-carried");
        Assert.Equal([UIText.Of("store.free")], game.FindAll("ItemCostWindow/CostValue_Text").Select(TextOf));
        Assert.Equal(UIText.Of("name.Wheat"), game.TextOf("ItemCostWindow/TitleText"));
        game.MoveTo(drag.DragTo!.Value);
        game.Lift();
        game.Settle();

        Assert.Equal(coins, game.Coins);
        Assert.True(game.Requests.Count("Queue_Production") > 0);
        game.AssertServerAgrees();
    }

    private static string TextOf(Node node) => node.Get<TextView>()!.Text;
}
