namespace Okaro.Utilities.ServerSideSupport;

/// <summary>A parameter as the request table declares it.</summary>
/// <param name="MaxLength">For a text, the most UTF-16 code units that it may travel in.</param>
public sealed record RequestParameter(string Name, ParameterAttribute Travel, int MaxLength = int.MaxValue)
{
    /// <summary>Whether a value read from the wire is small enough for this parameter.</summary>
    public bool Fits(object? value) => value is not string text || text.Length <= MaxLength;
}
