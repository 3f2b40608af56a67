namespace Okaro.Data;

/// <summary>Reads local copies that a crash may have torn. Whatever cannot be read counts as absent.</summary>
internal static class CacheFile
{
    public static string Read(string path) => Try(() => FileSystem.Read(path)) ?? "";

    public static ISerializeObject? Parse(string? text) => Try(() => Serialization.DeserializeData(text));

    public static T? Try<T>(Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Exception)
        {
            // Storage, cipher, parser and tree each fail in their own way, and none of them may stop a start.
            return default;
        }
    }
}
