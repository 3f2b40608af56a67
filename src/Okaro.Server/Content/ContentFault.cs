namespace Okaro.Server.Content;

/// <summary>One thing that is wrong with the content, and where.</summary>
public sealed record ContentFault(SourceLocation Source, string Message)
{
    public override string ToString() => $"{Source}: {Message}";
}
