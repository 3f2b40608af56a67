namespace Okaro.Server.Content;

/// <summary>A list of content nodes.</summary>
public sealed record ContentList(SourceLocation Source, List<ContentNode> Elements) : ContentNode(Source)
{
    /// <summary>The same elements keyed "0", "1", ..., which is how the wire writes some of its lists.</summary>
    internal ContentMap Indexed()
    {
        var map = new ContentMap(Source);
        foreach (var (index, element) in Elements.Index())
            map.With($"{index}", element);
        return map;
    }
}
