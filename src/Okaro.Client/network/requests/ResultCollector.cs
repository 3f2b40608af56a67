/*
 * Holds the state of one request that may have a client side, a server side or both. The
 * constructor or a restored cache entry supplies the sides, and each starts as waiting, or as not
 * applicable when it is absent. Sending and updating move these states on, and the finalized and
 * timed-out flags are worked out from them rather than stored. Callers attach their callbacks
 * through the chained On methods.
 */
using Okaro.Utilities.ServerSideSupport;

namespace Okaro.Data.LogicRequestSystem;

/// <summary>One request in flight: it follows the local and the server side until both answered or one timed out.</summary>
public sealed partial class ResultCollector
{
    private readonly ClientRequest? clientRequest;
    /// <summary>
    /// Not read-only, because restoring a cache entry sets it after construction.
    /// </summary>
    private ServerRequest? serverRequest;
    private Action<ResultCollector>? onSent;
    private Action<ResultCollector>? onTimeout;
    private Action<ResultCollector>? onClientRespond;
    private Action<ResultCollector>? onServerRespond;
    private Action<ResultCollector>? onFinalized;
    private bool respondByHandler;

    /// <summary>
    /// The events are static and would otherwise keep their subscribers across a process reset.
    /// </summary>
    static ResultCollector() =>
        ProcessState.OnReset(() =>
        {
            RequestSent = null;
            RequestFinalized = null;
            tempNumber = 0;
        });

    public ResultCollector(ClientRequest? clientRequest, ServerRequest? serverRequest, float timeout)
    {
        this.clientRequest = clientRequest;
        this.serverRequest = serverRequest;
        Timeout = timeout;
        UpdateStates();
    }

    /// <summary>Raised before each send step. A handler may answer in place of both sides.</summary>
    public static event Action<ResultCollector, RequestSentEventArguments>? RequestSent;
    public static event Action<ResultCollector>? RequestFinalized;

    /// <summary>
    /// A side goes from waiting to sent, and from there to respond or timed out. A reset takes it
    /// back to waiting, from where it can be sent again.
    /// </summary>
    public enum ResponseStates
    {
        NotApplicable = 0,
        Waiting = 1,
        Sent = 2,
        Timout = 3,
        Respond = 4,
    }

    public enum ResponseTypes
    {
        None = 0,
        Client = 1,
        Server = 2,
    }

    public string GUID { get; set; } = Guid.NewGuid().ToString("D");
    public ResponseStates ClientResponseState { get; set; }
    public ResponseStates ServerResponseState { get; set; }

    /// <summary>The answer of the side that answered last; <see cref="ResponseType"/> tells which.</summary>
    public object?[]? Response { get; set; }
    public ResponseTypes ResponseType { get; set; }
    public float StartTime { get; set; }
    public float FinishedTime { get; set; }
    public float Timeout { get; set; }
    /// <summary>
    /// Counts from the last send, not the first: sent at 0, sent again at 50 and answered at 53
    /// gives 3.
    /// </summary>
    public float TotalTime => FinishedTime - StartTime;

    /// <summary>False only for a cache entry that names no request of the table.</summary>
    public bool HasRequest => serverRequest is not null || clientRequest is not null;
    /// <summary>
    /// The server side is preferred when both exist. With neither it throws, and so do the name,
    /// number and caching properties that read it; check HasRequest first on a restored collector.
    /// </summary>
    public RequestBase Request =>
        (RequestBase?)serverRequest
        ?? clientRequest
        ?? throw new InvalidOperationException("The collector has no request.");
    public string Name => Request.MetaData.Name;
    /// <summary>
    /// Tells calls apart by their values, written in the invariant culture so that the device's
    /// locale does not change the text. Arguments 5 and 7 give the name followed by (5,7).
    /// </summary>
    public string UniqueNameByArguments => $"{Name}({RequestBase.Join(",", Request.Arguments)})";
    /// <summary>
    /// Tells overloads apart by their declared parameter types, whatever values were passed.
    /// </summary>
    public string UniqueNameByParameters =>
        $"{Name}({string.Join(",", (Request.MetaData.Parameters ?? []).Select(parameter => parameter.Type.FullName))})";
    public bool MustCache => Request.MetaData.CachingMode == RequestAttribute.CachingModes.Required;

    public int Number
    {
        get => Request.Number;
        // Written to both sides, so that they carry the same running number.
        set
        {
            clientRequest?.Number = value;
            serverRequest?.Number = value;
        }
    }

    /// <summary>
    /// An absent side counts as settled, so a one-sided request is done after one answer. A
    /// collector with no side at all is finalized from the start and must not be updated.
    /// </summary>
    public bool IsFinalized => IsSettled(ClientResponseState) && IsSettled(ServerResponseState);
    /// <summary>
    /// One overdue side is enough, even when the other has answered. As a timed-out side is not
    /// settled, this and IsFinalized cannot both be true.
    /// </summary>
    public bool IsTimeout =>
        ClientResponseState == ResponseStates.Timout || ServerResponseState == ResponseStates.Timout;
    public ResponseStates ResponseState => serverRequest is null ? ClientResponseState : ServerResponseState;

    public ResultCollector OnSent(Action<ResultCollector>? callback) => Store(out onSent, callback);

    public ResultCollector OnTimeout(Action<ResultCollector>? callback) => Store(out onTimeout, callback);

    public ResultCollector OnClientRespond(Action<ResultCollector>? callback) => Store(out onClientRespond, callback);

    public ResultCollector OnServerRespond(Action<ResultCollector>? callback) => Store(out onServerRespond, callback);

    public ResultCollector OnFinalized(Action<ResultCollector>? callback) => Store(out onFinalized, callback);

    public void UpdateStates()
    {
        ResetClientRequestStat();
        ResetServerRequestStat();
    }

    /// <summary>
    /// Changes the collector's state alone; the request object and the last response stay as they
    /// are.
    /// </summary>
    public void ResetClientRequestStat() => ClientResponseState = InitialState(clientRequest);

    public void ResetServerRequestStat() => ServerResponseState = InitialState(serverRequest);

    /// <summary>A copy that keeps this moment's answer, for a worker to read while the collector moves on.</summary>
    internal ResultCollector Snapshot() => (ResultCollector)MemberwiseClone();

    private static ResponseStates InitialState(RequestBase? side) =>
        side is null ? ResponseStates.NotApplicable : ResponseStates.Waiting;

    private static bool IsSettled(ResponseStates state) =>
        state is ResponseStates.NotApplicable or ResponseStates.Respond;

    /// <summary>
    /// Each slot holds one callback: a second registration replaces the first, and null removes it.
    /// A callback stored after its step has passed is not called for that step.
    /// </summary>
    private ResultCollector Store(out Action<ResultCollector>? slot, Action<ResultCollector>? callback)
    {
        slot = callback;
        return this;
    }

    /// <summary>Lets a <see cref="RequestSent"/> handler answer the request itself.</summary>
    public sealed class RequestSentEventArguments
    {
        /// <summary>
        /// The response counts only when this is true. Handlers share one arguments object, so the
        /// last to write decides.
        /// </summary>
        public bool Handled { get; set; }
        public object?[]? Response { get; set; }
    }
}
