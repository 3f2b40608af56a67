/*
 * Turns a method call into a running request. A public method passes its values to a Create
 * helper, the compiler adds the method's name, and the request table is searched by that name and
 * those arguments. The row found decides whether the device, the server or both answer, and the
 * collector made for them is wrapped in a typed result.
 */
using System.Runtime.CompilerServices;

namespace Okaro.Logic.CoreLogic;

/// <summary>The only way to make a request: one method for each row of the <see cref="RequestTable"/>, split by family.</summary>
public static partial class LogicProxy
{
    public static IReadOnlyDictionary<int, RequestMetaData[]> RequestsMetaData => RequestTable.ByNumber;

    public static RequestMetaData? GetRequestMetaData(string requestName, object?[]? arguments) =>
        RequestTable.Find(requestName, arguments);

    public static RequestMetaData? GetRequestMetaData(int type, object?[]? arguments) =>
        RequestTable.Find(type, arguments);

    /// <summary>
    /// The name is passed on explicitly; left out, the inner call would receive this helper's name
    /// instead of the request's.
    /// </summary>
    private static UserOperationResult CreateUserOperationResult(
        object?[] arguments,
        [CallerMemberName] string name = ""
    ) => new(CreateResultCollector(arguments, name));

    private static GetDataResult CreateGetDataResult(object?[] arguments, [CallerMemberName] string name = "") =>
        new(CreateResultCollector(arguments, name));

    private static GetVersionedDataResult CreateGetVersionedDataResult(
        object?[] arguments,
        [CallerMemberName] string name = ""
    ) => new(CreateResultCollector(arguments, name));

    /// <summary>Starts the request that is named like the calling method. Null when the arguments fit no overload.</summary>
    private static ResultCollector? CreateResultCollector(object?[] arguments, [CallerMemberName] string name = "")
    {
        // Name and arguments are matched together, since overloads share a name.
        if (GetRequestMetaData(name, arguments) is not { } request)
        {
            Development.Assert(
                false,
                $"It seems that you entered a wrong type [{name}] or we couldn't find compatible overload for the request"
            );
            // If the assertion lets execution continue, the caller still gets a result object,
            // built around a null collector.
            return null;
        }

        // A row that runs on both sides gets two responders sharing the same arguments array; a
        // side that takes no part is null.
        return ResultCollectorManager.Instance.CreateCollector(
            request.RunsOnClient ? new ClientRequestResponder(request, arguments) : null,
            request.RunsOnServer ? new ServerRequest(request, arguments) : null,
            ResultCollectorManager.REQUEST_TIMEOUT
        );
    }
}
