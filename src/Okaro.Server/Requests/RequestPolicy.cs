namespace Okaro.Server;

/// <summary>Who may send a request, and whether it is a change, whose answer is stored.</summary>
internal sealed class RequestPolicy
{
    private const string LoginRequest = nameof(GameLogic.Authenticate_User);

    private static readonly string[] OpenToAll =
    [
        LoginRequest,
        nameof(CommonLogic.Get_Application_Version),
        nameof(CommonLogic.Get_Last_Request_Number),
        nameof(CommonLogic.Get_Server_Time),
        nameof(CommonLogic.Get_Server_Version),
        nameof(CommonLogic.Is_Under_Maintenance),
    ];

    /// <summary>Their id names the player who is looked at, not the one who asks.</summary>
    private static readonly string[] AboutAnyPlayer =
    [
        nameof(GameLogic.Get_Map_Data),
        nameof(GameLogic.Get_Road_Side_Shop_Items),
        nameof(GameLogic.Get_User_Info),
        nameof(GameLogic.Get_VGO_Data),
    ];

    private static readonly string[] QueryVerbs = ["Get", "Is", "Search"];

    /// <summary>Getters that are paid for unless their first argument after the caller says otherwise.</summary>
    private static readonly string[] PaidQueries = [nameof(GameLogic.Get_Advertisement)];

    private static readonly Dictionary<RequestMetaData, RequestPolicy> Policies = RequestTable.All.ToDictionary(
        request => request,
        request => new RequestPolicy(request)
    );

    private readonly string name;
    private readonly bool needsLogin;
    private readonly bool isPaidQuery;

    /// <summary>The arguments of which one must be the caller's id; none when any player may be named.</summary>
    private readonly int[] callerPositions;

    private RequestPolicy(RequestMetaData request)
    {
        name = request.Name;
        var parameters = (request.Parameters ?? []).Select(parameter => parameter.Name).ToArray();
        var isDataSet = parameters is [_, "Identifier"];
        needsLogin = !isDataSet && !OpenToAll.Contains(name);
        IsChange = name != LoginRequest && !QueryVerbs.Contains(name.Split('_')[0]);
        isPaidQuery = PaidQueries.Contains(name);
        callerPositions = name switch
        {
            nameof(GameLogic.Response_Friend_Request) => [0, 1], // One's own request is withdrawn in the other's name.
            _ when AboutAnyPlayer.Contains(name) || !parameters.Contains("UUID") => [],
            _ => [Array.IndexOf(parameters, "UUID")],
        };
    }

    public bool IsChange { get; }

    /// <summary>A paid getter is a change, so that a repeat is answered from the log and not charged again.</summary>
    public bool IsChangeFor(GameRequest request) => IsChange || (isPaidQuery && request.Arguments is [_, false, ..]);

    public static RequestPolicy Of(GameRequest request) => Policies[request.MetaData];

    public bool Admits(Login? login, GameRequest request) =>
        !needsLogin
        || (
            login is not null
            && (
                callerPositions is []
                || callerPositions.Any(position => login.PlayerId.Equals(request.Arguments[position]))
            )
        );

    /// <summary>
    /// A no in the form that the request's result record reads. The fetch of news says why, so that a device never
    /// takes a line that is not logged in for a server that lost its record.
    /// </summary>
    public object?[] Refusal(ErrorCodes error) =>
        IsChange ? [(int)UserOperationStatus.Restricted, (int)error]
        : name == nameof(GameLogic.Get_User_Info) ? [""]
        : name == nameof(CommonLogic.Get_Operation) ? [(int)GetDataStatus.NotAvaialable, (int)error]
        : [(int)GetDataStatus.NotAvaialable];
}
