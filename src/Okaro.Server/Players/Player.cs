namespace Okaro.Server.Players;

/// <summary>One account: its records, and the paying and rewarding that every feature goes through.</summary>
/// <param name="number">The account's row; a later account has a higher one.</param>
internal sealed class Player(long number, string id, PlayerRecords records, GameContent content)
{
    private readonly KeptRecord<Holdings> holdings = new(records, "holdings");

    public long Number => number;
    public string Id => id;
    public PlayerRecords Records => records;

    public Profile Profile => records.Open<Profile>("profile");
    public Holdings Holdings => holdings.Value;
    public AdvertViews AdvertViews => records.Open<AdvertViews>("adverts");
    public BuyerHire Buyer => records.Open<BuyerHire>("buyer");
    public MarketDay MarketDay => records.Open<MarketDay>("market");
    public Grants Grants => records.Open<Grants>("grants");
    public StoreDealings Store => records.Open<StoreDealings>("store");
    public Farm Farm => field ??= new Farm(this, content);

    public uint Level => Holdings.Level;
    public FormulaEvaluator Formulas => content.FormulasAt(Level);
    public StorageRules Barn => Patched(Definition.BarnId)!.Storage!;
    public int BarnCapacity => Barn.Capacity.TotalAt(Holdings.BarnStep);

    /// <summary>The six characters by which others name a player: the same that a client derives from the id.</summary>
    public static string CodeOf(string id)
    {
        var pieces = id.Split('-');
        return (pieces[0][..2] + pieces[1][..2] + pieces[3][..2]).ToUpperInvariant();
    }

    /// <summary>The definition as this player's level has improved it.</summary>
    public Definition? Patched(int definition) => content.Catalogue.At(definition, Level);

    public void Settle(int language, Random random)
    {
        Profile.Language = language;
        foreach (var placement in content.Start.Objects)
            Farm.Found(placement, random);
        Grant(content.Start.Gift);
    }

    public bool CanPay(CostInfo cost)
    {
        var holdings = Holdings;
        return holdings.Coins >= cost.SoftCurrency.Amount
            && holdings.Gems >= cost.HardCurrency.Amount
            && HoldsAll(holdings, cost.Items ?? []);
    }

    /// <summary>Whether the barn holds each good as many times as the lines together ask for it.</summary>
    private static bool HoldsAll(Holdings holdings, ItemInfo[] lines)
    {
        for (var first = 0; first < lines.Length; first++)
        {
            var item = lines[first].VGOID.ID;
            if (IndexOf(lines, item) < first)
                continue; // Counted with the first line of the good.
            long asked = 0;
            for (var next = first; next < lines.Length; next++)
                asked += lines[next].VGOID.ID == item ? lines[next].Count : 0;
            if (asked > holdings.CountOf(item))
                return false;
        }
        return true;
    }

    private static int IndexOf(ItemInfo[] lines, int item)
    {
        var index = 0;
        while (lines[index].VGOID.ID != item)
            index++;
        return index;
    }

    public bool TryPay(CostInfo cost)
    {
        if (!CanPay(cost))
            return false;
        var holdings = Holdings;
        holdings.Coins -= cost.SoftCurrency.Amount;
        holdings.Gems -= cost.HardCurrency.Amount;
        foreach (var line in LinesOf(cost))
            holdings.SetCount(line.VGOID.ID, holdings.CountOf(line.VGOID.ID) - line.Count);
        return true;
    }

    public bool HasRoomFor(RewardInfo reward) => Fits(reward, BarnCapacity);

    /// <summary>Rewards may overfill the barn, but not with goods that do not exist or beyond what can be counted.</summary>
    public bool CanHold(RewardInfo reward) =>
        Fits(reward, Holdings.MaxAmount)
        && LinesOf(reward).All(line => content.Catalogue.Template(line.VGOID.ID) is not null);

    public void Grant(RewardInfo reward)
    {
        var holdings = Holdings;
        foreach (var line in LinesOf(reward).Where(IsStored))
            holdings.SetCount(line.VGOID.ID, Sum(holdings.CountOf(line.VGOID.ID), line.Count));
        AddExperience(reward.XP);
        holdings.Coins = Sum(holdings.Coins, reward.SoftCurrency.Amount);
        holdings.Gems = Sum(holdings.Gems, reward.HardCurrency.Amount);
    }

    public void AddExperience(uint amount)
    {
        if (amount == 0)
            return;
        var holdings = Holdings;
        var finished = holdings.Level;
        (holdings.Level, holdings.Experience) = content.Levels.AddExperience(finished, holdings.Experience, amount);
        if (holdings.Level != finished && content.Levels[finished]?.Reward is { } reward)
            Grant(reward);
    }

    /// <summary>Unit by unit and action by action, as on the client, because each level-up drops what is left over.</summary>
    public void AddCollectingExperience(Definition source, int product, uint multiplier)
    {
        var units = (Patched(product)?.Construction?.Yield ?? 0) * multiplier;
        for (var unit = 0; unit < units; unit++)
        {
            foreach (var grant in source.ExperienceGrants.Where(grant => grant.Matches(source.Id, product)))
                AddExperience(grant.Amount);
        }
    }

    private bool Fits(RewardInfo reward, long limit) =>
        !reward.HasItem || Holdings.ItemTotal + CountOf(reward.Items) <= limit;

    // The barn takes goods of other layers without a word, and does not keep them.
    private bool IsStored(ItemInfo line) => Patched(line.VGOID.ID) is { } item && Barn.Layers.Contains(item.Layer);

    private static IEnumerable<ItemInfo> LinesOf(Info amounts) => (amounts.Items ?? []).Where(line => line.Count != 0);

    private static long CountOf(IEnumerable<ItemInfo> lines) => lines.Sum(line => (long)line.Count);

    private static uint Sum(uint held, uint added) => (uint)Math.Min((long)held + added, Holdings.MaxAmount);
}
