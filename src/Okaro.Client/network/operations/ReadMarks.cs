namespace Okaro.Data.Network;

/// <summary>
/// The highest id of news read, for each player who played on this profile. It is kept with the profile, so that news
/// acted on just before the game ended is not acted on again after it starts, since acting on some restarts the game.
/// </summary>
internal static class ReadMarks
{
    public const string PATH = "OperationsRead";

    private static Dictionary<string, long>? marks;

    static ReadMarks() => ProcessState.OnReset(() => marks = null);

    private static Dictionary<string, long> Marks => marks ??= Load();

    public static long Of(UUID player) => Marks.GetValueOrDefault(player.Value);

    /// <summary>On the disk before it returns.</summary>
    public static void Set(UUID player, long id)
    {
        Marks[player.Value] = id;
        Save();
    }

    private static Dictionary<string, long> Load()
    {
        Dictionary<string, long> read = [];
        if (FileSystem.ReadObject(PATH) is not { } stored)
            return read;
        for (var i = 0; i < stored.Count; i++)
            read[stored[i]] = stored.GetInt64(stored[i]);
        return read;
    }

    private static void Save()
    {
        var data = Serialization.CreateSerializer();
        foreach (var (player, id) in Marks)
            data.AddInt64(player, id);
        FileSystem.Write(PATH, data.Content);
    }
}
