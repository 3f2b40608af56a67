namespace Okaro.Utilities;

/// <summary>The few plain files of the profile, which must work even when the file layer does not.</summary>
internal static class ProfileFile
{
    /// <summary>The file's text; null when it is missing or unreadable.</summary>
    public static string? Read(string name) => ReadIn(Application.ProfilePath, name);

    public static void Write(string name, string text) => WriteIn(Application.ProfilePath, name, text);

    /// <summary>The text of a file in another folder; null when it is missing or unreadable, or there is no folder.</summary>
    public static string? ReadIn(string folder, string name)
    {
        if (folder == "")
            return null;
        try
        {
            var path = Path.Combine(folder, name);
            return File.Exists(path) ? File.ReadAllText(path) : null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot read {name}: {exception.Message}");
            return null;
        }
    }

    /// <summary>Replaces the file in one step, and only once the new text is on the disk. Without a folder, nothing is written.</summary>
    public static void WriteIn(string folder, string name, string text)
    {
        if (folder == "")
            return;
        if (ReadIn(folder, name) == text)
        {
            OwnerOnly.Keep(Path.Combine(folder, name));
            return;
        }

        try
        {
            OwnerOnly.CreateFolder(folder);
            var unfinished = Path.Combine(folder, name + ".tmp");
            using (var file = OwnerOnly.Create(unfinished))
            {
                file.Write(System.Text.Encoding.UTF8.GetBytes(text));
                file.Flush(flushToDisk: true);
            }
            File.Move(unfinished, Path.Combine(folder, name), overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot write {name}: {exception.Message}");
        }
    }
}
