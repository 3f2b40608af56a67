using System.Reflection;
using Okaro.Utilities.ServerSideSupport;

namespace Okaro.Logic.CoreLogic;

/// <summary>Runs the rule of a request, the same way on the device and on the server. It holds no state of any player.</summary>
public static class RuleBook
{
    private static readonly LogicMethodsInspector gameMethods = new(typeof(GameLogic));
    private static readonly LogicMethodsInspector commonMethods = new(typeof(CommonLogic));

    /// <summary>Runs the rule and commits its answer. False, with an empty answer, when no rule takes these arguments.</summary>
    public static bool Run(
        RequestMetaData request,
        object?[] arguments,
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game
    )
    {
        var finalArguments = FinalArguments(request, arguments, responder, events, common, game);
        var method = Method(request, finalArguments);
        method?.Invoke(null, BindingFlags.DoNotWrapExceptions, null, finalArguments, null);
        responder.Commit();
        return method is not null;
    }

    /// <summary>The request's arguments behind the head that its rule class takes.</summary>
    public static object?[] FinalArguments(
        RequestMetaData request,
        object?[] arguments,
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game
    ) => IsGame(request) ? [responder, events, common, game, .. arguments] : [responder, events, common, .. arguments];

    public static MethodInfo? Method(RequestMetaData request, object?[] finalArguments) =>
        (IsGame(request) ? gameMethods : commonMethods).GetMethod(request.Name, finalArguments);

    private static bool IsGame(RequestMetaData request) => request.Attribute.Type == RequestAttribute.Types.Game;
}
