/*
 * Checks the smaller behaviours of an object: collecting, sale price, metadata, stories and
 * upgrades. Each test places one object from a JSON definition and reads the behaviour directly or
 * through Ask, which gives null when nothing answers. The upgrade tests share one definition whose
 * levels patch the sale price, so the maximum price shows which level has been applied. Texts must
 * be loaded before a test reads string ids.
 */
using Okaro.Logic.VGOSystem;
using Okaro.Logic.VGOSystem.VBehavior;
using static Okaro.Logic.GameManager.GameControllerBase;
using Events = Okaro.Logic.VGOSystem.Events;

namespace Okaro.Client.Tests.Objects;

public sealed class SmallBehaviorTests : ObjectTest
{
    private const string Upgradeable = """
        'VBehaviorSaleInfo':{'MNP':1,'MXP':10},
        'VBehaviorUpgradeable':{'T':[{'O':'line','L':[
          {'UL':1,'PD':@20},
          {'UL':1},
          {'UL':9,'Tm':60,'PD':@30}]}]}
        """;

    /// <summary>
    /// The mode changes after the object is placed, so the behaviours have to follow the change. In
    /// WatchSelf the price is still told though nothing can be collected, and Freeze silences both.
    /// </summary>
    [Theory]
    [InlineData(States.Play, true, true)]
    [InlineData(States.WatchSelf, false, true)]
    [InlineData(States.Freeze, false, false)]
    public void BehavioursFollowTheMode(States mode, bool isCollectible, bool tellsPrice)
    {
        var good = Place("'VBehaviorCollectible':{},'VBehaviorSaleInfo':{'MNP':1,'MXP':2}");
        Mode = mode;

        Assert.Equal(isCollectible, good.GetVBehavior<VBehaviorCollectible>()!.enabled);
        Assert.Equal(tellsPrice, Ask<VBehaviorSaleInfo>(Events.VBEHAVIOR_GET_SALE_INFO, good) is not null);
    }

    [Fact]
    public void MetadataInTheShortFormBecomesOneGroupOfTypedValues()
    {
        LoadTexts();
        var vgo = Place(
            """
            'VBehaviorMetaData':{'C':[{'N':'Ignored'}],'E':[
              {'F':{'T':'System.Int32','V':7},'S':{'T':'Okaro.Data.Localization.StringID','V':1}},
              {'F':{},'S':{'T':'Okaro.Data.Localization.StringID','V':{}}}]}
            """
        );
        var metadata = Ask<VBehaviorMetaData>(Events.VBEHAVIOR_GET_METADATA_INFO, vgo)!;
        // The elements stand directly under 'E', and are gathered in a group named Default; the
        // 'C' entry beside them does not become a group.
        var pairs = metadata.GetGroup("Default")!.Elements!;

        Assert.Equal(
            (7f, "7", "one"),
            (pairs[0].First.GetAsFloat32(), pairs[0].First.GetAsString(), pairs[0].Second.GetAsStringID().Value)
        );
        // A missing type or an empty value reads as 0 and not as a failure.
        Assert.Equal((0, 0), (pairs[1].First.GetAsInt32(), pairs[1].Second.GetAsStringID().ID));
        // Indexes start at 0, so 1 asks for a second group: the answer is null and the error is
        // reported.
        Assert.Null(metadata.GetGroup(1));
        ExpectError("there's only [1] group(s), but trying to get [2]");
    }

    [Fact]
    public void StoriesOpenAfterTheStartAndByLevelWithAPauseBetweenThem()
    {
        LoadTexts();
        var story = Place("'VBehaviorStory':{'CT':3600,'TS':[{'ML':0,'MX':0,'ST':[1]},{'ML':5,'ST':[2]},{'ML':0}]}")
            .GetVBehavior<VBehaviorStory>()!;
        Assert.True(story.IsAllowedToShow);
        // Before the game has started no story is told, yet asking for one already begins the
        // pause.
        Assert.Equal(StringID.Empty, story.GetStroy());
        Assert.False(story.IsAllowedToShow);

        EventManager.Broadcast(Logic.GameManager.Events.GAME_STARTED, story);
        Host.Run(1.1);
        Assert.Equal(["one"], Told());

        // Lowers the second tier from level 5 to 0 and broadcasts a level-up, after which both
        // stories must be told.
        story.Tiers![1].MinLevel = 0;
        EventManager.Broadcast(Logic.UserSystem.Events.LEVEL_UP, story, 5u);
        Assert.Equal(["one", "two"], Told());

        // One call gives one story, so 60 are drawn and the different ones kept. They are sorted
        // because the order of the draws does not matter.
        IEnumerable<string> Told() => Enumerable.Range(0, 60).Select(_ => story.GetStroy().Value).Distinct().Order();
    }

    /// <summary>
    /// Level 2 keeps the price 20 of level 1. Level 7 is cut to the last one, 3, with price 30. A
    /// record with another line's name, or with none, leaves level 0 and price 10.
    /// </summary>
    [Theory]
    [InlineData("'O':'line','LI':2", 2, 20)]
    [InlineData("'O':'line','LI':7", 3, 30)]
    [InlineData("'O':'other','LI':2", 0, 10)]
    [InlineData("'LI':2", 0, 10)]
    public void ReachedUpgradesPatchTheDefinition(string entry, uint level, uint price)
    {
        var (vgo, line) = PlaceUpgradeable();
        vgo.DeserializeInstance(Tree($"{{'P':'1,1','R':0,'Bhvrs':{{'VBehaviorUpgradeable':{{'T':[{{{entry}}}]}}}}}}"));

        // The copy gets nothing but the written instance record, so the patches must be applied
        // again from the level in it.
        var copy = Manager.Instantiate(1)!;
        copy.DeserializeInstance(Written(vgo.SerializeInstance));

        Assert.Equal((level, price, price), (line.Level, MaximumPrice(vgo), MaximumPrice(copy)));
        Assert.Equal(States.WatchSelf, vgo.State);
    }

    [Fact]
    public void AnUpgradeRunsComesDueAndFinishes()
    {
        var (vgo, line) = PlaceUpgradeable();
        line.FinishUpgrade(0);
        // The index has to equal the level the line has reached; 5 does not, and that is reported.
        line.FinishUpgrade(5);
        ExpectError("index and Level must be same");
        Assert.True(line.SkipTimeCost.IsEmpty);
        Assert.False(line.NextLevel!.IsUnlocked);

        // Started at the current time with 60 seconds to run, so it is not due until the time is
        // skipped.
        line.StartUpgrade(2, ServerInfo.Instance.CurrentTime);
        Host.Step();
        Assert.False(line.IsDue);
        line.SkipUpgradeTime();
        Host.Step();
        Assert.True(line.IsDue);

        // Being due does not finish the upgrade; this call does. Index 2 is the last of three
        // levels, so no next one is left.
        line.FinishUpgrade(2);
        Assert.Equal((30u, false, null), (MaximumPrice(vgo), line.IsUpgradeInProgress, line.NextLevel));
    }

    private static uint MaximumPrice(VGO vgo) => vgo.GetVBehavior<VBehaviorSaleInfo>()!.MaximumPrice;

    private static void LoadTexts() =>
        LocalizationManager.Instance.LoadData(Tree("{'0':{'N':'Persian','U':false,'D':{'1':'one','2':'two'}}}"));

    /// <summary>
    /// Builds a patch that sets the maximum sale price, as JSON text that can stand inside the
    /// definition. It already has double quotes, which Tree leaves as they are.
    /// </summary>
    private static string PatchTo(int price)
    {
        var change = new DiffPatch.DiffInfo.Diff(
            DiffPatch.DiffInfo.Diff.Actions.Modified,
            "Bhvrs.VBehaviorSaleInfo.MXP",
            (object)price
        );
        return Written(new DiffPatch.DiffInfo { Diffs = [change] }.Serialize).Content;
    }

    /// <summary>
    /// The timeline is the placed object's own, taken from its answer, so what a test does to it
    /// shows in that object's price.
    /// </summary>
    private (VGO, VBehaviorUpgradeable.Timeline) PlaceUpgradeable()
    {
        var vgo = Place(Upgradeable.Replace("@20", PatchTo(20)).Replace("@30", PatchTo(30)));
        return (vgo, Ask<VBehaviorUpgradeable>(Events.VBEHAVIOR_GET_UPGRADEABLE_INFO, vgo)!.Timelines[0]);
    }
}
