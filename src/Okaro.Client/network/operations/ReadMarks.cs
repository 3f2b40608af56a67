namespace Okaro.Data.Network;

/// <summary>
/// The highest id of news read, for each player who played on this profile. It is kept with the profile, so that news
/// acted on just before the game ended is not acted on again after it starts, since acting on some restarts the game.
/// </summary>
internal static class ReadMarks
{
    public const string PATH = "OperationsRead";

    private static KeptNumbers? marks;

    static ReadMarks() => ProcessState.OnReset(() => marks = null);

    private static KeptNumbers Marks => marks ??= new KeptNumbers(PATH);

    public static long Of(UUID player) => Marks.Of(player.Value);

    /// <summary>On the disk before it returns.</summary>
    public static void Set(UUID player, long id) => Marks.Set(player.Value, id);
}
