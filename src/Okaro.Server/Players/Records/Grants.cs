namespace Okaro.Server.Players;

/// <summary>What a player's client has granted them by request on the last day that it granted anything.</summary>
internal sealed class Grants
{
    public double Day { get; set; }
    public long Coins { get; set; }
    public long Gems { get; set; }
    public long Experience { get; set; }
    public long Items { get; set; }

    public GrantAmounts On(double day) => day == Day ? new(Coins, Gems, Experience, Items) : GrantAmounts.None;

    public void Set(double day, GrantAmounts total) =>
        (Day, Coins, Gems, Experience, Items) = (day, total.Coins, total.Gems, total.Experience, total.Items);
}
