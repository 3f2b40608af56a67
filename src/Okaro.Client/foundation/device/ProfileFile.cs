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

    /// <summary>Replaces the file in one step, and only once the new text is on the disk.</summary>
    public static void Write(string name, string text)
    {
        if (Read(name) == text)
            return;

        try
        {
            Directory.CreateDirectory(Application.ProfilePath);
            var unfinished = PathOf(name + ".tmp");
            using (var file = File.Create(unfinished))
            {
                file.Write(System.Text.Encoding.UTF8.GetBytes(text));
                file.Flush(flushToDisk: true);
            }
            File.Move(unfinished, PathOf(name), overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot write {name}: {exception.Message}");
        }
    }

    private static string PathOf(string name) => Path.Combine(Application.ProfilePath, name);
}
