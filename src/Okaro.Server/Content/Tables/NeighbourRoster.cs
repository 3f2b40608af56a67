/*
 * Reads the simulated neighbours in stages that build on each other: first the named farms, each
 * checked as an addition to the starting farm, then the roster entries that refer to those farms
 * by name, then the comments, and last the rules that span the whole roster. Farms and entries are
 * each read under a fault list, and ThrowIfAny closes each of these two stages before the next
 * begins.
 */
using Okaro.Server.Neighbours;

namespace Okaro.Server.Content;

/// <summary>The simulated neighbours that every world has, and the farms that they keep beyond the starting one.</summary>
internal sealed class NeighbourRoster
{
    public const uint LeastLevel = 5;
    public const uint MostLevel = 18;

    /// <summary>The avatars that the avatar window offers.</summary>
    public const uint AvatarCount = 18;

    internal NeighbourRoster(ContentNode topic, TextTable texts, StartingFarm start, Catalogue catalogue)
    {
        topic.Map.Allowing("farms", "roster", "comments");
        var faults = new FaultList();
        var farms = new Dictionary<string, IReadOnlyList<StartingFarm.Placement>>();
        foreach (var (name, farm) in topic.Optional("farms")?.Map.Members ?? [])
            faults.Guard(() => farms[name] = ReadFarm(farm, start, catalogue));
        // Stops before the roster is read: a farm that failed is not in the dictionary, so entries
        // that name it would be reported for a missing farm as well.
        faults.ThrowIfAny();

        List<Entry> entries = [];
        foreach (var entry in topic.ItemsOf("roster"))
            faults.Guard(() => entries.Add(ReadEntry(entry, texts, farms)));
        faults.ThrowIfAny();
        Entries = entries;
        Comments = [.. topic.ItemsOf("comments").Select(ClanRules.ReadPhrase)];
        // Has to come after Entries is set, because it reads that property rather than the
        // content.
        CheckKeys(topic);
    }

    /// <summary>One neighbour as content gives them.</summary>
    /// <param name="Key">Names them for ever: their account and their choices hang on it.</param>
    public sealed record Entry(
        string Key,
        TextEntry Name,
        uint Avatar,
        uint Level,
        IReadOnlyList<StartingFarm.Placement> Farm,
        NeighbourTraits Traits,
        bool IsGuide
    );

    public IReadOnlyList<Entry> Entries { get; }

    /// <summary>The short words that neighbours leave on their friends' walls.</summary>
    public IReadOnlyList<ClanRules.Phrase> Comments { get; }

    private static IReadOnlyList<StartingFarm.Placement> ReadFarm(
        ContentNode farm,
        StartingFarm start,
        Catalogue catalogue
    )
    {
        farm.Map.Allowing("objects");
        // Holds the additions alone; whoever needs the complete farm joins them to the starting
        // farm's Objects, as MarketSupply does.
        return start.ReadAdditions(farm["objects"], catalogue);
    }

    private static Entry ReadEntry(
        ContentNode entry,
        TextTable texts,
        Dictionary<string, IReadOnlyList<StartingFarm.Placement>> farms
    )
    {
        entry.Map.Allowing("key", "name", "avatar", "level", "farm", "traits", "guide");
        var level = entry["level"].Count;
        // Both ends are allowed, so 5 and 18 pass while 4 and 19 fail; Count has already refused a
        // negative number.
        if (level is < LeastLevel or > MostLevel)
            throw entry["level"].Fault($"a neighbour's level is from {LeastLevel} to {MostLevel}");
        var avatar = entry["avatar"].Count;
        if (avatar >= AvatarCount)
            throw entry["avatar"].Fault($"the avatars are numbered from 0 to {AvatarCount - 1}");
        var farm = entry["farm"].Text;
        return new Entry(
            entry["key"].Text,
            texts.Find(entry["name"].Int) ?? throw entry["name"].Fault("write the name as !text key"),
            avatar,
            level,
            farms.GetValueOrDefault(farm) ?? throw entry["farm"].Fault($"there is no farm '{farm}' under farms"),
            ReadTraits(entry["traits"]),
            entry.Optional("guide")?.Flag ?? false
        );
    }

    private static NeighbourTraits ReadTraits(ContentNode traits)
    {
        traits.Map.Allowing("chatty", "generous", "diligent", "pricePlace");
        return new NeighbourTraits(Share("chatty"), Share("generous"), Share("diligent"), Share("pricePlace"));

        // Takes a required trait; 0 and 1 themselves are accepted, and a whole number in the
        // content is converted to a double before the test.
        double Share(string key) =>
            traits[key].Number is >= 0 and <= 1 and var share
                ? share
                : throw traits[key].Fault("a trait is from 0 to 1");
    }

    private void CheckKeys(ContentNode topic)
    {
        // Keys are compared exactly, so two that differ only in case count as different. The fault
        // names just the first repeated key.
        var twice = Entries.GroupBy(entry => entry.Key).FirstOrDefault(group => group.Count() > 1);
        if (twice is not null)
            throw topic["roster"].Fault($"the key '{twice.Key}' is given twice");
        // An empty roster needs no guide; with any entries, no guide and two guides are refused
        // alike.
        if (Entries.Count > 0 && Entries.Count(entry => entry.IsGuide) != 1)
            throw topic["roster"].Fault("exactly one neighbour is the guide (guide: true)");
    }
}
