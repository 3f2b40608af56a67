namespace Okaro.Data.LogicRequestSystem;

/// <summary>Requests as the plain-text user log shows them: without the values that would open the account to a reader.</summary>
internal static class RequestLogText
{
    private const string HIDDEN = "***";

    public static string Call(RequestBase request)
    {
        var parameters = request.MetaData.Parameters ?? [];
        var shown = request.Arguments.Zip(
            parameters,
            (value, parameter) => IsSecret(request, parameter) ? HIDDEN : value
        );
        return $"{request.MetaData.Name}({RequestBase.Join(", ", [.. shown])})";
    }

    public static string Response(RequestBase request) =>
        request.MetaData.Name == nameof(LogicProxy.Get_Migration_Code) ? HIDDEN : request.GetResponseInfo();

    private static bool IsSecret(RequestBase request, MethodMetaData.Parameter parameter) =>
        parameter.Name == nameof(UDID)
        || (request.MetaData.Name == nameof(LogicProxy.Migrate_User) && parameter.Name == "Code");
}
