namespace Okaro.Server.Content;

/// <summary>
/// The packs that the store lists in the settings, by name: gem and coin packs that stand every day, and special offers
/// that stand only for their hours once the server has made one. The store takes no money, so what a pack costs is
/// not read: each is given once a day.
/// </summary>
public sealed class StoreRules
{
    private const string Section = "STR";
    private const string OfferList = "O";

    private readonly Dictionary<string, StorePack> packs = [];

    private StoreRules() { }

    public StorePack? this[string name] => packs.GetValueOrDefault(name);

    internal static StoreRules Read(ContentNode settings)
    {
        var rules = new StoreRules();
        foreach (var (list, entries) in settings.Find(Section)?.Map.Members ?? [])
        {
            foreach (var pack in entries.Items)
            {
                var name = pack["N"].Text;
                var hours = list == OfferList ? pack["H"].Number : 0;
                rules.packs[name] = new StorePack(name, pack["R"].Read(RewardInfo.Read), hours * 3600);
            }
        }
        return rules;
    }
}

/// <summary>One pack of the store.</summary>
/// <param name="Standing">The seconds for which a special offer stands once made; 0 for a pack listed every day.</param>
public sealed record StorePack(string Name, RewardInfo Reward, double Standing)
{
    public bool IsOffer => Standing > 0;
}
