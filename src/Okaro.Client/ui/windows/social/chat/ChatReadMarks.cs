namespace Okaro.UI.Windows;

/// <summary>
/// How far the player has read in a clan's chat and its news: the number of the newest line, and of the newest piece
/// of news, that the panel showed. It is kept with the profile, so that a restart, which hears the clan's last lines
/// and news again, counts as unread only what came since.
/// </summary>
internal static class ChatReadMarks
{
    public const string PATH = "ChatRead";

    private static KeptNumbers? marks;

    static ChatReadMarks() => ProcessState.OnReset(() => marks = null);

    public enum Kind
    {
        Lines,
        News,
    }

    private static KeptNumbers Marks => marks ??= new KeptNumbers(PATH);

    public static long Of(Kind kind, ClanCode clan) => Marks.Of(Key(kind, clan));

    /// <summary>Only ever moves forward.</summary>
    public static void Read(Kind kind, ClanCode clan, long id)
    {
        if (id > Of(kind, clan))
            Marks.Set(Key(kind, clan), id);
    }

    private static string Key(Kind kind, ClanCode clan) => $"{CurrentPlayer.UUID.Value}/{clan.Value}/{kind}";
}
