namespace Okaro.Server.Providers;

internal sealed partial class GameProvider
{
    private const int VersionOutOfDate = 1;
    private const int VersionCurrent = 3;
    private const int RestartOperation = 5;
    private const double RestartDeadline = 30;

    public string Get_Server_Time() => new JsonObject { ["ServerOADateTime"] = Time.Now }.ToJsonString();

    public string Get_Server_Version() =>
        new JsonObject { ["ServerVersion"] = BuildSystemHelper.VERSION.Value }.ToJsonString();

    public string Get_Application_Version() =>
        new JsonObject { ["Version"] = BuildSystemHelper.VERSION.Value }.ToJsonString();

    public int Get_Application_Version_Status(string udid, uint version, int market) =>
        version < BuildSystemHelper.VERSION.Value ? VersionOutOfDate : VersionCurrent;

    public int Get_Last_Request_Number(string udid) =>
        World.Accounts.FindDevice(udid) is { } device ? World.Answers.LastNumber(device) : 0;

    /// <summary>
    /// What the device has not yet read, and under "last" the last id given. It names the highest id that it has read,
    /// and only those go: an answer lost on the line is sent again with the next one.
    /// </summary>
    /// <remarks>
    /// An id beyond the last one given names nothing that was sent, and lets nothing go: the answer holds all that waits,
    /// and its last id, below the device's, tells the device that this server's ids started again.
    /// </remarks>
    public string Get_Operation(string uuid, long readUpTo)
    {
        var isBeyond = readUpTo > Inbox.LastId(Player.Number);
        var operations = Inbox.After(Player.Number, isBeyond ? 0 : readUpTo, Time.Now);
        return OperationsJson(operations, $",\"{Inbox.LastKey}\":{Inbox.LastId(Player.Number)}");
    }

    /// <summary>A device that names nothing that it has read is given each operation once.</summary>
    public string Get_Operation(string uuid)
    {
        var json = OperationsJson(Inbox.After(Player.Number, 0, Time.Now), "");
        Inbox.Clear(Player.Number);
        return json;
    }

    public void Set_Kick_User_Operation(string uuid, string targetUuid)
    {
        var restart = new JsonObject { ["dataType"] = RestartOperation, ["ET"] = Time.Now + RestartDeadline };
        if (World.Accounts.Find(targetUuid) is { } target)
            Messenger.Tell(target, restart);
    }

    public string Get_Migrate_Code(string uuid) =>
        new JsonObject { ["code"] = World.Accounts.IssueMigrationCode(Player, Time.Now) }.ToJsonString();

    /// <summary>
    /// Each try counts against the address's share, right or wrong, so that nobody can guess a code by trying them all.
    /// A try past the share is not looked at, and is told how long to wait.
    /// </summary>
    public MigrationVerdict Migrate_User(string uuid, string code)
    {
        var (from, now) = (Run.Session.RemoteAddress, Time.Now);
        if (World.MigrationGuesses.Wait(from, now) is { } wait)
            return MigrationVerdict.TooManyTries((int)Math.Ceiling(wait.TotalMinutes));
        Run.Costs.Add(() => World.MigrationGuesses.Note(from, now));
        if (World.Accounts.Migrate(Login.Device, code, now) is not { } moved)
            return MigrationVerdict.WrongCode;

        // A device that still plays the account must start again, or two clients would each have their own farm.
        if (World.Presence.Of(moved.Id).Any(entry => entry.Login.Device != Login.Device))
        {
            Set_Kick_User_Operation(uuid, moved.Id);
            Run.Events.Create(moved.Id);
        }
        return MigrationVerdict.Moved;
    }

    private Messenger Messenger =>
        field ??= new Messenger(Database, Run.Events, Time, Circle, run.Login is null ? null : Player.Number);

    /// <summary>Who is close to whom as this request finds them.</summary>
    private Circle Circle => Circle.Of(World, Time.Now);

    private Inbox Inbox => Messenger.Inbox;

    private bool IsNeighbour(Player player) => Messenger.IsNeighbour(player);

    private static string OperationsJson(IEnumerable<string> operations, string more) =>
        $"{{\"data\":[{string.Join(',', operations)}]{more}}}";

    public void Send_Problem_Report(string uuid, string description, string recordData) =>
        Report("problem", $"{description}\n{recordData}");

    public void Record_Loading_Time(string uuid, float seconds) => Report("loading time", $"{seconds}");

    public void Record_Latency(string uuid, float seconds) => Report("latency", $"{seconds}");

    public void Record_Progression(string uuid, int status, string progressName) =>
        Report("progression", $"{progressName} {status}");

    public void Record_Mismatch_Data(string uuid, int requestType, string data) =>
        Report("mismatch", $"{(RequestCodes)requestType} {data}");
}
