using Okaro.Data.FileLayer;

namespace Okaro.UI.Windows;

/// <summary>
/// Whether comments have come to the player's own wall since it was last looked at. It is kept with the profile, so that
/// the badge that stands for it waits through a restart.
/// </summary>
public static class WallNews
{
    private const string FILE = "CommentNews";

    private static bool? isWaiting;

    static WallNews() => ProcessState.OnReset(() => isWaiting = null);

    public static bool IsWaiting => isWaiting ??= FileSystem.FileExists(FILE);

    /// <summary>A comment has come; unless the own wall is open in front of the player, it waits to be read.</summary>
    public static void Heard()
    {
        if (!IsWaiting && !IsOwnWallOpen)
            Mark(true);
    }

    public static void Read()
    {
        if (IsWaiting)
            Mark(false);
    }

    private static bool IsOwnWallOpen =>
        WindowsManager.Instance.FindWindow(nameof(CommentWindow)) is CommentWindow { IsUp: true, ShowsOwnWall: true };

    private static void Mark(bool waiting)
    {
        isWaiting = waiting;
        if (waiting)
            FileSystem.Write(FILE, "1");
        else
            FileSystem.DeleteFile(FILE);
        EventManager.BroadcastAll(UserEvents.COMMENT_NEWS_CHANGED);
    }
}
