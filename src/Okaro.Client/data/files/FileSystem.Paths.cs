using System.Globalization;

namespace Okaro.Data.FileLayer;

public static partial class FileSystem
{
    public const string FILE_EXTENSION = ".data";

    // Marks a listed name as hashed already. It cannot be told by its look: "31" is a name, and also the hash of "1".
    private const char STORED_NAME_MARK = '#';

    private static readonly char[] Separators = ['/', '\\'];

    private static string? dataPath;

    /// <summary>The profile folder, with a closing slash.</summary>
    public static string DataPath => dataPath ??= Path.GetFullPath(Application.ProfilePath) + "/";

    /// <summary>Where a logical directory is stored: each segment is replaced by its hash.</summary>
    public static string GetFullPath(string path) =>
        DataPath
        + string.Join('/', path.Split(Separators, StringSplitOptions.RemoveEmptyEntries).Select(GetStoredName));

    /// <summary>Where a logical file is stored.</summary>
    public static string GetFilePath(string path) => GetFullPath(path) + FILE_EXTENSION;

    private static string GetStoredName(string segment) =>
        segment is [STORED_NAME_MARK, _, ..] && segment.Skip(1).All(char.IsAsciiHexDigit)
            ? segment[1..]
            : HashUtitlites.GetStringHash(segment).ToString("X", CultureInfo.InvariantCulture);

    private static string[] MakeRelativePaths(string directory, IEnumerable<string> files) =>
        [
            .. files
                .Select(file => Path.GetRelativePath(directory, file)[..^FILE_EXTENSION.Length].Split(Separators))
                .Select(segments => string.Join('/', segments.Select(segment => STORED_NAME_MARK + segment))),
        ];
}
