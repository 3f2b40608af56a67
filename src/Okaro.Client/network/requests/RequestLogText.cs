using System.Text.RegularExpressions;

namespace Okaro.Data.LogicRequestSystem;

/// <summary>Requests as the plain-text user log shows them: without the values that would open the account to a reader.</summary>
internal static partial class RequestLogText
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
        request.MetaData.Name switch
        {
            nameof(LogicProxy.Get_Migration_Code) => HIDDEN,
            nameof(LogicProxy.Get_Clans_Info) => ChatToken().Replace(request.GetResponseInfo(), $"$1{HIDDEN}$2"),
            _ => request.GetResponseInfo(),
        };

    private static bool IsSecret(RequestBase request, MethodMetaData.Parameter parameter) =>
        parameter.Name == nameof(UDID)
        || (request.MetaData.Name == nameof(LogicProxy.Migrate_User) && parameter.Name == "Code");

    /// <summary>The clan's page carries the secret that seals the player's chat datagrams.</summary>
    [GeneratedRegex("(\"CT\"\\s*:\\s*\")[^\"]*(\")")]
    private static partial Regex ChatToken();
}
