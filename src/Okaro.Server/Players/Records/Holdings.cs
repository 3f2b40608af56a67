namespace Okaro.Server.Players;

/// <summary>A player's level, purse and barn.</summary>
internal sealed class Holdings
{
    /// <summary>The client takes differences of amounts as signed numbers, so none may pass this.</summary>
    public const uint MaxAmount = int.MaxValue;

    public uint Level { get; set; } = 1;
    public uint Experience { get; set; }
    public uint Coins { get; set; }
    public uint Gems { get; set; }
    public int BarnStep { get; set; }
    public Dictionary<int, uint> Items { get; set; } = [];

    public long ItemTotal => Items.Values.Sum(count => (long)count);

    public uint CountOf(int item) => Items.GetValueOrDefault(item);

    public void SetCount(int item, uint count)
    {
        if (count == 0)
            Items.Remove(item);
        else
            Items[item] = count;
    }
}
