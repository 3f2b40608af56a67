/*
 * Gathers the lines of source code or prefabs that other checks search, each with its file and
 * line number. OfClient and OfPrefabs choose the folder, the file pattern and the comment sign,
 * and Read does the rest.
 */
using Okaro.Engine;
using Okaro.Server.Content;

namespace MeadowHold;

/// <summary>A line of code or of a prefab that is not a comment.</summary>
internal sealed record SourceLine(SourceLocation Source, string Text)
{
    /// <summary>None where the game runs without its sources.</summary>
    public static SourceLine[] OfClient()
    {
        // Climbs from the program's own folder towards the root and takes the first ancestor that
        // holds the client's sources.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var client = Path.Combine(folder.FullName, "src", "Okaro.Client");
            if (Directory.Exists(client))
                return Read(client, "*.cs", "//");
        }
        return [];
    }

    public static SourceLine[] OfPrefabs() => Read(ContentFolder.Of("prefabs"), "*.yaml", "#");

    /// <summary>
    /// Lines are numbered before comments are dropped, so faults point at the true line. Only lines
    /// that begin with the comment sign go; a comment after code stays in the text.
    /// </summary>
    private static SourceLine[] Read(string folder, string pattern, string comment) =>
        [
            .. Directory
                .EnumerateFiles(folder, pattern, SearchOption.AllDirectories)
                .Where(file =>
                    Path.GetRelativePath(folder, file).Split(Path.DirectorySeparatorChar)[0] is not ("bin" or "obj")
                )
                .Order(StringComparer.Ordinal)
                .SelectMany(file =>
                    File.ReadLines(file).Select((text, index) => new SourceLine(new(file, index + 1), text.Trim()))
                )
                .Where(line => !line.Text.StartsWith(comment, StringComparison.Ordinal)),
        ];
}
