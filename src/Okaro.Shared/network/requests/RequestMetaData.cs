using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Okaro.Utilities.ServerSideSupport;

namespace Okaro.Data.LogicRequestSystem;

/// <summary>One overload of a request. It is signed with its number and the types in which its arguments travel.</summary>
public sealed class RequestMetaData(
    string name,
    RequestAttribute attribute,
    RequestParameter[] parameters,
    params Attribute[] markers
) : MethodMetaData(name, attribute.Number.ToString(CultureInfo.InvariantCulture), GetParameters(parameters))
{
    public RequestAttribute Attribute { get; } = attribute;

    /// <summary>The parameters as the table declares them, with their bounds.</summary>
    public IReadOnlyList<RequestParameter> Declared { get; } = parameters;

    /// <summary>The request's number, which is the message type on the wire.</summary>
    public int Type => Attribute.Number;
    public RequestAttribute.CachingModes CachingMode => Attribute.CachingMode;
    public bool RunsOnClient => Attribute.Target.HasFlag(RequestAttribute.Targets.Client);
    public bool RunsOnServer => Attribute.Target.HasFlag(RequestAttribute.Targets.Server);

    public MockBehaviorAttribute? MockBehavior { get; } = markers.OfType<MockBehaviorAttribute>().FirstOrDefault();
    public LogingBehaviorAttribute? LogingBehavior { get; } =
        markers.OfType<LogingBehaviorAttribute>().FirstOrDefault();
    public DuplicateGaurdAttribute? DuplicateGaurd { get; } =
        markers.OfType<DuplicateGaurdAttribute>().FirstOrDefault();
    public ObsoleteRequestAttribute? ObsoleteRequest { get; } =
        markers.OfType<ObsoleteRequestAttribute>().FirstOrDefault();

    /// <summary>
    /// Gives values read from JSON their table types back. Fails on a wrong count, kind or range, and on a text longer
    /// than its parameter holds.
    /// </summary>
    public bool TryConvertArguments(IReadOnlyList<object?> values, [NotNullWhen(true)] out object[]? arguments)
    {
        arguments = null;
        var expected = Parameters ?? [];
        if (values.Count != expected.Length)
            return false;

        var converted = new object[values.Count];
        for (var i = 0; i < converted.Length; i++)
        {
            if (!Declared[i].Fits(values[i]) || TravelTypes.Restore(values[i], expected[i].Type) is not { } argument)
                return false;
            converted[i] = argument;
        }

        arguments = converted;
        return true;
    }

    private static Parameter[] GetParameters(RequestParameter[] declared) =>
        Array.ConvertAll(
            declared,
            parameter => new Parameter(parameter.Travel.TargetType, parameter.Name, parameter.Travel.CustomDeclaration)
        );
}
