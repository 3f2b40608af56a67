using Okaro.Logic.ResourcesSystem;

namespace Okaro.Testing;

public sealed partial class Game
{
    public uint Coins => (uint)ResourcesManager.Instance.SoftCurrencyAmount.Amount;
    public uint Gems => (uint)ResourcesManager.Instance.HardCurrencyAmount.Amount;
    public uint Level => (uint)UserManager.Instance.User.Info.Level;
    public uint Experience => (uint)UserManager.Instance.User.Info.XP;

    /// <summary>Waits for what is under way, and fails unless both ends then hold the same farm.</summary>
    public void AssertServerAgrees()
    {
        Settle();
        var saved = Saved;
        var differences = new Differences();
        differences.Compare("Coins", Coins, saved.Coins);
        differences.Compare("Gems", Gems, saved.Gems);
        differences.Compare("Level", Level, saved.Level);
        differences.Compare("Experience", Experience, saved.Experience);
        CompareMap(saved, differences);
        differences.FailIfAny();
    }

    private static void CompareMap(PlayerSnapshot saved, Differences differences)
    {
        var parked = MapLoader.Instance.OnCollectionVGOs;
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
            if (entry.IsParked)
                continue;
            var record = Serialization.CreateSerializer();
            vgo.SerializeInstance(record);
            differences.CompareRecords(name, record.Content, entry.Instance);
        }
        foreach (var vgo in held)
            differences.Compare($"{vgo.Identifier.Name} at {vgo.Position} exists", true, false);
    }
}
