namespace Okaro.Server.Content;

/// <summary>The baits of a fishing spot and what each can bring up.</summary>
public sealed class FishingRules(ISerializeObject data)
{
    private const double DefaultTimeLimit = 300;
    private const double DefaultOtherChance = 10;

    private readonly (int Bait, int[] Catches)[] baits = data.Each(
        "VFFB",
        bait => (VGOIdentifier.Read(bait.Child("B")).ID, Drawable(bait, "R", "C"))
    );
    private readonly int[] otherCatches = Drawable(data, "OR", "ORCS");
    private readonly bool drawsOthers = data.Number("ORC", DefaultOtherChance) > 0;

    public double TimeLimit { get; } = data.Number("MGT", DefaultTimeLimit);

    public bool Accepts(int bait) => baits.Any(entry => entry.Bait == bait);

    /// <summary>Besides the listed catches, the client's draw can come up empty or give the bait back.</summary>
    public bool CanCatch(int bait, int caught) =>
        caught == VGOIdentifier.Invalid.ID
        || baits.Any(entry => entry.Bait == bait && entry.Catches.Contains(caught))
        || (drawsOthers && (caught == bait || otherCatches.Contains(caught)));

    private static int[] Drawable(ISerializeObject table, string itemsKey, string weightsKey) =>
        [
            .. table
                .Identifiers(itemsKey)
                .Zip(table.Values<float>(weightsKey))
                .Where(entry => entry.Second > 0)
                .Select(entry => entry.First),
        ];
}
