namespace Okaro.Logic.CoreLogic;

/// <summary>One period for which the buyer can be hired: the formulas of its price in gems and its seconds.</summary>
public sealed record BuyerPack(string PriceFormula, string DurationFormula)
{
    private static readonly BuyerPack[] Packs =
    [
        new("DonkeyPack1", "DonkeyP1L"),
        new("DonkeyPack2", "DonkeyP2L"),
        new("DonkeyPack3", "DonkeyP3L"),
    ];

    /// <summary>Packs are numbered from 1.</summary>
    public static BuyerPack? Find(uint number) => number >= 1 && number <= Packs.Length ? Packs[number - 1] : null;
}
