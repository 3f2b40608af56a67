namespace Okaro.QuorinClient;

/// <summary>The keyed parameters of a hand-over message; the keys are <see cref="DataParameters"/>.</summary>
public sealed class ParameterMap : Dictionary<byte, string>
{
    /// <summary>The text under a key, or null.</summary>
    public string? Find(DataParameters key) => this.GetValueOrDefault((byte)key);
}
