namespace Okaro.Server.Content;

/// <summary>The content cannot be served; the message has one line for each fault.</summary>
public sealed class ContentException(IReadOnlyList<ContentFault> faults) : Exception(string.Join('\n', faults))
{
    public ContentException(SourceLocation source, string message)
        : this([new ContentFault(source, message)]) { }

    public IReadOnlyList<ContentFault> Faults { get; } = faults;
}
