namespace Okaro.QuorinClient;

/// <summary>The positional values of a game request or its answer.</summary>
public sealed class ParameterList(IEnumerable<object?> values) : List<object?>(values);
