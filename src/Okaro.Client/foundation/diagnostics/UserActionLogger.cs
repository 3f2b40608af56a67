/*
 * Writes a timestamped line for each logged action to a text file that the constructor opens and
 * the release of the singleton closes. Opening prunes the folder first, then creates the new file
 * and puts a line about the build at its top. File name and lines share the same timestamp source.
 */
using System.Globalization;

namespace Okaro.Utilities.Diagnostics;

/// <summary>A plain-text journal of what the player did and what the game did for them; one file for each run.</summary>
public sealed class UserActionLogger : Singleton<UserActionLogger>
{
    /// <summary>
    /// The trailing slash matters, because DeleteOldLogs joins this directly to a bare file name.
    /// </summary>
    public const string LOG_PATH = "UserLogs/";
    public const string LOG_FILE_NAME = "UserLogs/Log {0}";
    public const int KEEP_LOGS_COUNT = 5;

    private readonly StreamWriter? writer;

    private UserActionLogger()
    {
        // Pruning comes before the new file exists, so the folder ends up with at most
        // KEEP_LOGS_COUNT older logs plus the current one.
        if (FileSystem.DirectoryExists(LOG_PATH))
            DeleteOldLogs();
        else
            FileSystem.CreateDirectory(LOG_PATH);

        writer = FileSystem.CreateStreamWriter(string.Format(CultureInfo.InvariantCulture, LOG_FILE_NAME, Timestamp));
        FileSystem.StreamWriteLine(writer, Header);
    }

    /// <summary>
    /// The member names are written into the journal as text, so renaming one changes the lines it
    /// produces.
    /// </summary>
    public enum Type
    {
        ResultCollector,
        Shop,
        OrderBoard,
        TimeBaseOrder,
        FriendsList,
        Expansions,
        Achievements,
        Charity,
        Inventory,
        ProductionQueue,
        ProductionParallel,
        Production,
        Fishing,
        Quest,
        RoadSideShop,
        Migration,
        Utility,
        Tapsell,
        PushNotification,
        FreeGem,
    }

    private static string Header =>
        $"MeadowHold({BuildSystemHelper.GAME_ID}) (v{BuildSystemHelper.VERSION}) in market [{BuildSystemHelper.MARKET}] "
        + $"under [{BuildSystemHelper.TARGET_MACHINE}] will connect to [{BuildSystemHelper.MASTER_SERVERS_ADDRESS[0]}]";

    // The first request opens the log before the server clock is set; until then the device's time stands in.
    private static string Timestamp =>
        ServerInfo.HasInstance && ServerInfo.Instance.IsClockSet
            ? ServerInfo.Instance.FormattedDateTime
            : ServerInfo.DeviceClock.GetUtcNow().ToString(ServerInfo.DATE_TIME_FORMAT, CultureInfo.InvariantCulture);

    public void Log(string? message, Type type) =>
        FileSystem.StreamWriteLine(writer, $"{Timestamp},{type},\"{message}\"");

    protected override void OnReleased() => FileSystem.CloseStream(writer);

    private static void DeleteOldLogs()
    {
        // Drops all but the last five names in the order GetFiles returns them: with eight files
        // the first three go, with five or fewer none do. A null listing counts as empty.
        foreach (var name in FileSystem.GetFiles(LOG_PATH)?.SkipLast(KEEP_LOGS_COUNT) ?? [])
            FileSystem.DeleteFile(LOG_PATH + name);
    }
}
