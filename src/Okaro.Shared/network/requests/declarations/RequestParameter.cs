namespace Okaro.Utilities.ServerSideSupport;

/// <summary>A parameter as the request table declares it.</summary>
public sealed record RequestParameter(string Name, ParameterAttribute Travel);
