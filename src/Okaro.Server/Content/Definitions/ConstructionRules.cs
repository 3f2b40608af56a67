namespace Okaro.Server.Content;

/// <summary>How long a building takes to build; for a product, its recipe.</summary>
public sealed class ConstructionRules(ISerializeObject data)
{
    public float Time { get; } = data.GetFloat32("PT");
    public uint Yield { get; } = (uint)data.Number("GC", 0);
    public CostInfo Cost { get; } = CostInfo.Read(data.Child("CS"));
}
