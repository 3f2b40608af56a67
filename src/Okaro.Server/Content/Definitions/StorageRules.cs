namespace Okaro.Server.Content;

/// <summary>The barn's capacity steps, the layers it stores, and its fee for throwing goods away.</summary>
public sealed class StorageRules(ISerializeObject data)
{
    public StepTable Capacity { get; } = new(data, "ACI");
    public VLayerMask Layers { get; } = data.GetInt32("LM");
    public CostInfo DiscardCost { get; } = CostInfo.Read(data.Child("RIC"));
}
