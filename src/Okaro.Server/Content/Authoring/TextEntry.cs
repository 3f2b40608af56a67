namespace Okaro.Server.Content;

/// <summary>One text in both languages.</summary>
public sealed record TextEntry(string Key, int Id, string English, string Persian, SourceLocation Source)
{
    public string In(int language) => language == TextTable.Persian ? Persian : English;
}
