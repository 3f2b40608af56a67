/*
 * Gives the progression tests a known player and the tools to drive and observe the game. Begin
 * sets the player, catalogue, purse and level table; the constructor runs it once, and a test must
 * run it again after KillAndRelaunch. Tests then raise events with Harvest or a manager call, let
 * time run with Pass, and compare the log that Hear fills with AssertHeard.
 */
using Okaro.Client.Tests.Requests;
using Okaro.Logic.LevelUpSystem;
using Okaro.Logic.ResourcesSystem;
using Okaro.Logic.UserSystem;
using Okaro.Logic.VGOSystem;

namespace Okaro.Client.Tests.Progression;

/// <summary>A player with 100 coins and 5 gems, four levels, and a server that approves everything.</summary>
public abstract class ProgressionTest : RequestTest
{
    protected const int Coop = 7;
    protected const int Mill = 8;
    protected const int Wheat = 9;
    protected const int Buildings = 1;
    protected const int Goods = 2;
    protected const string Harvested = "Harvested";

    /// <summary>
    /// XPC is the experience a level needs, R its reward and C the number allowed in total by then,
    /// not the number added. PATCH is no valid JSON; LoadLevels replaces it before parsing.
    /// </summary>
    private const string Levels = """
        {
          "0": {"XPC": 10, "R": {"SC": 25}, "S": {"7": {"C": 1, "VN": "Coop"}, "9": {"C": 1, "VN": "Wheat"}}},
          "1": {"XPC": 20, "R": {"HC": 1, "XP": 30}, "S": {"7": {"C": 1, "VN": "Coop", "PD": PATCH}, "8": {"C": 1, "VN": "Mill"}}},
          "2": {"XPC": 30, "R": {"HC": 2}, "S": {"8": {"C": 1, "VN": "Mill"}, "7": {"C": 3, "VN": "Coop"}}},
          "3": {"XPC": 40, "R": {"SC": 999}, "S": {}}
        }
        """;

    protected ProgressionTest() => Begin();

    protected static (uint Coins, uint Gems) Purse =>
        (ResourcesManager.Instance.SoftCurrencyAmount.Amount, ResourcesManager.Instance.HardCurrencyAmount.Amount);
    protected static XPBundle Experience => XPManager.Instance.CurrentBundle!;

    protected List<string> Heard { get; } = [];

    protected static ISerializeObject Tree(string json) => Serialization.DeserializeData(json)!;

    protected static void Harvest(int type, object? target = null) =>
        EventManager.Broadcast(Harvested, target, 1u, new VGOIdentifier(type));

    protected static void LoadLevels()
    {
        // The patch turns priority 0 into 5. Both definitions are otherwise equal, so priority is
        // the one thing that differs.
        var patch = Serialization.CreateSerializer();
        DiffPatch
            .Diff(master: Definition(Buildings, priority: 5), target: Definition(Buildings, priority: 0))
            .Serialize(patch);
        LevelUpManager.Instance.LoadData(Tree(Levels.Replace("PATCH", patch.Content)));
    }

    /// <summary>
    /// The level is set back to 1 here, so a test that needs another one must set it after this
    /// call.
    /// </summary>
    protected void Begin()
    {
        UserManager.Instance.User.Info.UUID = Player;
        Experience.Level = 1u;
        var catalogue = Serialization.CreateSerializer();
        foreach (var (id, layer) in new[] { (Coop, Buildings), (Mill, Buildings), (Wheat, Goods) })
            catalogue.SetObject($"{id}", Definition(layer, priority: 0));
        SystemVGOsList.Instance.LoadData(catalogue);
        ResourcesManager.Instance.LoadData(Tree("""{"SCA": 100, "HCA": 5}"""), 0);
        LoadLevels();
        // Lets the loads finish before a test reads from the managers.
        Settle();
    }

    /// <summary>
    /// T has to be the type that the event carries. Each entry reads as code, space, description,
    /// such as "ULU 2".
    /// </summary>
    protected void Hear<T>(Func<T, object> describe, params string[] codes)
    {
        foreach (string code in codes)
            EventManager.AddListener<T>(code, value => Heard.Add($"{code} {describe(value)}"));
    }

    /// <summary>Fails unless exactly this was heard since the last call.</summary>
    protected void AssertHeard(params string[] expected)
    {
        // A mismatch throws before the log is cleared.
        Assert.Equal(expected, Heard);
        Heard.Clear();
    }

    /// <summary>
    /// Answers are awaited on both sides: earlier requests end before the clock starts, and those
    /// sent during the frames end before the test goes on. The end is fixed once, so the last frame
    /// may run slightly past it.
    /// </summary>
    protected void Pass(float seconds)
    {
        AwaitAnswers();
        for (float end = Time.Now + seconds; Time.Now < end; )
            Host.Step();
        AwaitAnswers();
    }

    private static ISerializeObject Definition(int layer, int priority)
    {
        var record = Serialization.CreateSerializer();
        record.AddString("IDN", "Thing");
        record.AddInt32(VGO.KEY_PRIORITY, priority);
        record.AddString(VGO.KEY_BASE_NAME, "");
        record.AddInt32(VGO.KEY_LAYER, layer);
        return record;
    }
}
