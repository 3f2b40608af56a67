namespace Okaro.Server.Content;

/// <summary>The file and line on which a piece of content was written.</summary>
public readonly record struct SourceLocation(string File, int Line)
{
    public override string ToString() => $"{File}:{Line}";
}
