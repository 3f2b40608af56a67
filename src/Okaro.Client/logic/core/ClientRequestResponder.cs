namespace Okaro.Logic.CoreLogic;

/// <summary>Runs a request's rule over the device's providers, and collects what the rule answers.</summary>
public sealed class ClientRequestResponder(RequestMetaData metaData, object?[] arguments)
    : ClientRequest(metaData, arguments),
        IResponder,
        IEventBundle
{
    private readonly List<object?> responses = [];

    /// <summary>The server starts its timers when the request comes, and so must a rule that a sleep has kept waiting.</summary>
    private readonly DateTime? madeAt =
        ServerInfo.HasInstance && ServerInfo.Instance.IsClockSet ? ServerInfo.Instance.CurrentDateTime : null;

    static ClientRequestResponder()
    {
        PlugInProviders();
        ProcessState.OnReset(PlugInProviders);
    }

    internal static ICommonDataProvider? CommonDataProvider { get; set; }
    internal static IGameDataProvider? GameDataProvider { get; set; }

    public void Write(bool value) => responses.Add(value);

    public void Write(byte value) => responses.Add(value);

    public void Write(int value) => responses.Add(value);

    public void Write(uint value) => responses.Add(value);

    public void Write(long value) => responses.Add(value);

    public void Write(float value) => responses.Add(value);

    public void Write(double value) => responses.Add(value);

    public void Write(string? value) => responses.Add(value);

    public void Commit()
    {
        Response = [.. responses];
        State = States.Respond;
    }

    /// <summary>Telling other players is the server's work, so the device's events go nowhere.</summary>
    public IEvent Create(string uuid) => new Event();

    void IEventBundle.Send() => throw new NotSupportedException("Only the server can send events.");

    protected override void RunRule()
    {
        if (madeAt is { } time ? ServerInfo.Instance.AsOf(time, TryRunRule) : TryRunRule())
            return;

        responses.Clear();
        Write((int)UserOperationStatus.Restricted);
        Commit();
    }

    private static void PlugInProviders()
    {
        CommonDataProvider = new CommonDataProvider();
        GameDataProvider = new GameDataProvider();
    }

    private bool TryRunRule()
    {
        if (CommonDataProvider is null || GameDataProvider is null)
            return false;

        try
        {
            return RuleBook.Run(MetaData, Arguments, this, this, CommonDataProvider, GameDataProvider);
        }
        catch (Exception exception)
        {
            // One broken rule must not hold up the requests behind it.
            Log.Exception(exception, MetaData.Name);
            return false;
        }
    }

    private sealed class Event : ValueList, IEvent
    {
        public void Send() { }
    }
}
