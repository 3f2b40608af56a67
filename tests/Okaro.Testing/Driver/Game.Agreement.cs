/*
 * Checks that the running client and the server's saved snapshot describe the same farm.
 * AssertServerAgrees takes one snapshot and carries it, with one Differences, through purse, barn,
 * map, quests and achievements. The comparisons only add lines to that collector, and its last
 * call throws them together, so a single failure lists all the mismatches found.
 */
using Okaro.Logic.AchievementSystem;
using Okaro.Logic.QuestSystem;
using Okaro.Logic.ResourcesSystem;
using Okaro.Logic.VGOSystem.VBehavior;
using Okaro.Utilities.Serializer;

namespace Okaro.Testing;

public sealed partial class Game
{
    public uint Coins => (uint)ResourcesManager.Instance.SoftCurrencyAmount.Amount;
    public uint Gems => (uint)ResourcesManager.Instance.HardCurrencyAmount.Amount;
    public uint Level => (uint)UserManager.Instance.User.Info.Level;
    public uint Experience => (uint)UserManager.Instance.User.Info.XP;

    /// <summary>
    /// Searches the map on each call and takes the first object with an inventory; throws if the
    /// map holds none, so the farm must be loaded.
    /// </summary>
    internal static VBehaviorInventory Barn =>
        MapLoader.Instance.OnMap.Select(vgo => vgo.GetVBehavior<VBehaviorInventory>()).First(barn => barn is not null)!;

    /// <summary>How many of an item the client's barn holds.</summary>
    public uint CountOf(string item) => Barn.ItemCountInInventory(SystemVGOsList.Instance.GetVGOByName(item));

    /// <summary>Waits for what is under way, and fails unless both ends then hold the same farm.</summary>
    public void AssertServerAgrees()
    {
        // Has to come before the snapshot is read: an action still on its way would show on the
        // client and be missing from the server's record.
        Settle();
        var saved = Saved;
        var differences = new Differences(ServerInfo.Instance.CurrentTime);
        differences.Compare("Coins", Coins, saved.Coins);
        differences.Compare("Gems", Gems, saved.Gems);
        differences.Compare("Level", Level, saved.Level);
        differences.Compare("Experience", Experience, saved.Experience);
        CompareBarn(saved, differences);
        CompareMap(saved, differences);
        differences.CompareProgress("Quest", ListOf("Q", QuestManager.Instance.Quests), saved.Quests);
        differences.CompareProgress(
            "Achievement",
            ListOf("T", AchievementManager.Instance.Timelines),
            saved.Achievements
        );
        differences.FailIfAny();
    }

    private static string RecordOf(ISerializable thing)
    {
        var record = Serialization.CreateSerializer();
        thing.SerializeInstance(record);
        return record.Content;
    }

    /// <summary>
    /// Wraps the records in one object, as in {"Q":[a,b]}, the tree shape that CompareProgress
    /// walks.
    /// </summary>
    private static string ListOf(string key, IEnumerable<ISerializable> things) =>
        $"{{\"{key}\":[{string.Join(',', things.Select(RecordOf))}]}}";

    private static void CompareBarn(PlayerSnapshot saved, Differences differences)
    {
        differences.Compare("Barn capacity", (int)Barn.Capacity.GetValue(), saved.BarnCapacity);
        // The union brings in items that only one end knows; the server's count for a missing one
        // is 0.
        foreach (var item in saved.Items.Keys.Union(Barn.Items.Keys))
            differences.Compare(
                $"{item} in the barn",
                Barn.ItemCountInInventory(item),
                saved.Items.GetValueOrDefault(item)
            );
    }

    private static void CompareMap(PlayerSnapshot saved, Differences differences)
    {
        var parked = MapLoader.Instance.OnCollectionVGOs;
        // A list of its own, so that matched objects can be struck off without touching the map.
        var held = MapLoader.Instance.OnMapVGOs.Concat(parked).ToList();
        foreach (var entry in saved.Objects)
        {
            string name = $"{entry.Definition.Name} at {entry.Position}";
            var vgo = held.Find(candidate => candidate.ObjectID.ToString() == entry.Id);
            differences.Compare($"{name} exists", vgo is not null, true);
            if (vgo is null)
                continue;

            held.Remove(vgo);
            differences.Compare($"{name} is stored", parked.Contains(vgo), entry.IsParked);

            // Wildlife has no footprint, and roams without telling the server.
            if (entry.IsParked || vgo.Bounds.X == 0)
                continue;
            differences.CompareRecords(name, RecordOf(vgo), entry.Instance, entry.Leeway);
        }
        // Whatever was not struck off above has no entry on the server.
        foreach (var vgo in held)
            differences.Compare($"{vgo.Identifier.Name} at {vgo.Position} exists", true, false);
    }
}
