namespace Okaro.Server.Players;

/// <summary>How many adverts a player was rewarded for on the last day with any.</summary>
internal sealed class AdvertViews
{
    public double Day { get; set; }
    public uint Count { get; set; }

    public uint CountOn(double day) => day == Day ? Count : 0;
}
