namespace Okaro.Data.Network;

/// <summary>Fetches what happened to the player unseen, whenever their map has loaded or the server pushes.</summary>
/// <remarks>
/// The server keeps each operation until a fetch names an id at or past it as read, so an answer lost on the line is
/// sent again. The highest id read is kept with the profile (<see cref="ReadMarks"/>).
/// </remarks>
public abstract class OperationManagerBase : Singleton<OperationManager>
{
    public const string KEY_DATA = "data";
    public const string KEY_DATA_TYPE = "dataType";
    public const string KEY_ID = "id";

    /// <summary>The last id that the server gave; below the one read, it says that the server's ids started again.</summary>
    public const string KEY_LAST = "last";

    protected OperationManagerBase()
    {
        NetworkManager.Instance.OnEvent = OnEvent;
        EventManager.AddListener(MapEvents.USER_MAP_LOADED, OnUserMapLoaded);
    }

    /// <summary>A push only says that there is something to fetch.</summary>
    public virtual void OnEvent(Message message) => ReloadOperations();

    public void ReloadOperations()
    {
        var player = CurrentPlayer.UUID;
        LogicProxy
            .Get_Operation(player, ReadUpTo(player))
            .OnFinalized(result =>
            {
                // A refusal (a line not yet logged in, or another player's id) changes nothing: the news waits on the
                // server, and the mark of what was acted on stays, so that nothing is acted on twice.
                if (result.Status == GetDataStatus.Avaialable)
                    HandleOperations(player, result.Data);
            });
    }

    public void GetOperation(UUID uuid, Action<ISerializeObject?> onResult) =>
        LogicProxy.Get_Operation(uuid, ReadUpTo(uuid)).OnFinalized(result => onResult(result.Data));

    protected abstract void HandleOperation(int dataType, ISerializeObject data);

    protected virtual void OnUserMapLoaded() => ReloadOperations();

    private static long ReadUpTo(UUID player) => ReadMarks.Of(player);

    private void HandleOperations(UUID player, ISerializeObject? answer)
    {
        if (answer is null || !answer.Contains(KEY_DATA))
            return;

        var before = ReadUpTo(player);
        var operations = answer.GetArray(KEY_DATA);
        var newest = Enumerable
            .Range(0, operations.Count)
            .Select(index => IdOf(operations, index))
            .DefaultIfEmpty()
            .Max();
        var startedAgain = StartedAgainAt(answer, before);
        if (startedAgain is not null)
            Log.Warning("The server has given no news as far as this device has read; all that it has is new.");
        var actedAfter = startedAgain is null ? before : 0;
        var mark = startedAgain ?? Math.Max(newest, before);
        // Counted as read before any is acted on, as acting on one may restart the game; one write for the answer.
        if (mark != before)
            ReadMarks.Set(player, mark);
        for (var i = 0; i < operations.Count; i++)
            Read(operations, i, actedAfter);

        // Told at once what was read, the server lets go of it before anything else can be lost.
        if (newest > actedAfter)
            ReloadOperations();
    }

    /// <summary>
    /// The server's last id when it is below the mark of what was read, which only a server that lost its record can
    /// give: its ids started again, and its news are then all new to this device.
    /// </summary>
    private static long? StartedAgainAt(ISerializeObject answer, long readBefore) =>
        answer.Contains(KEY_LAST) && answer.GetInt64(KEY_LAST) is var last && last < readBefore ? last : null;

    /// <summary>One operation that cannot be read is passed over, and those after it are still read.</summary>
    /// <param name="readBefore">
    /// The mark before this answer: two fetches that crossed bring the same operations, and those read are not acted on
    /// again.
    /// </param>
    private void Read(ISerializeArray operations, int index, long readBefore)
    {
        try
        {
            var operation = operations.GetObject(index);
            var id = operation.Contains(KEY_ID) ? operation.GetInt64(KEY_ID) : 0;
            if ((id == 0 || id > readBefore) && operation.Contains(KEY_DATA_TYPE))
                HandleOperation(operation.GetInt32(KEY_DATA_TYPE), operation);
        }
        catch (Exception exception) when (IsUnreadable(exception))
        {
            Log.Warning($"Pending operation {index} cannot be read: {exception.Message}");
        }
    }

    private static long IdOf(ISerializeArray operations, int index)
    {
        try
        {
            var operation = operations.GetObject(index);
            return operation.Contains(KEY_ID) ? operation.GetInt64(KEY_ID) : 0;
        }
        catch (Exception exception) when (IsUnreadable(exception))
        {
            return 0;
        }
    }

    private static bool IsUnreadable(Exception exception) =>
        exception
            is KeyNotFoundException
                or InvalidCastException
                or FormatException
                or OverflowException
                or ArgumentException;
}
