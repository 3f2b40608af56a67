namespace Okaro.Server.Content;

/// <summary>A stall's places, bought step by step, what one place holds, and the prices of its conveniences.</summary>
public sealed class StallRules(ISerializeObject data)
{
    /// <summary>The most goods that the sell panel lets into one offer, whatever a place could hold.</summary>
    private const uint PanelLimit = 10;

    public StepTable Places { get; } = new(data, "ASI");

    /// <summary>The most goods of one offer.</summary>
    public uint MostPerOffer { get; } = Math.Min(data.GetUInt32("PSIC"), PanelLimit);

    public CostInfo RemovalCost { get; } = CostInfo.Read(data.Child("CFRI"));

    /// <summary>The wait after an advert before the next.</summary>
    public double AdvertGap { get; } = data.Contains("TGFA") ? data.GetFloat32("TGFA") : 0;

    public CostInfo GapSkipCost { get; } = CostInfo.Read(data.Child("STGFA"));
}
