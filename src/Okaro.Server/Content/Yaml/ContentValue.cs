namespace Okaro.Server.Content;

/// <summary>A text, a whole number (long), a fraction (double), a truth value or nothing.</summary>
public sealed record ContentValue(SourceLocation Source, object? Value) : ContentNode(Source);
