namespace Okaro.Server.Players;

/// <summary>The slots that a producer has bought, and the products in it.</summary>
internal sealed class ProductionState
{
    public int Step { get; set; }

    /// <summary>No product can have started before this.</summary>
    public double LastFinish { get; set; }

    public List<ProductionEntry> Entries { get; set; } = [];

    public ProductionEntry[] At(ProductionStage stage) => [.. Entries.Where(entry => entry.Stage == stage)];

    public ProductionEntry? Find(string id, ProductionStage stage) =>
        Entries.Find(entry => entry.Id == id && entry.Stage == stage);
}
