namespace Okaro.Utilities;

/// <summary>The few plain files of the profile, which must work even when the file layer does not.</summary>
internal static class ProfileFile
{
    /// <summary>The file's text; null when it is missing or unreadable.</summary>
    public static string? Read(string name)
    {
        try
        {
            return File.Exists(PathOf(name)) ? File.ReadAllText(PathOf(name)) : null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot read {name}: {exception.Message}");
            return null;
        }
    }

    public static void Write(string name, string text)
    {
        try
        {
            Directory.CreateDirectory(Application.ProfilePath);
            File.WriteAllText(PathOf(name), text);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot write {name}: {exception.Message}");
        }
    }

    private static string PathOf(string name) => Path.Combine(Application.ProfilePath, name);
}
