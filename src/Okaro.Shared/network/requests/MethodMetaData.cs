using System.Reflection;

namespace Okaro.Data.LogicRequestSystem;

/// <summary>Describes one overload of a method well enough to pick it by its arguments' types.</summary>
public class MethodMetaData
{
    private const int HASH_MULTIPLIER = 31;

    public MethodMetaData(MethodInfo method)
        : this(
            method.Name,
            method.Name,
            [
                .. method
                    .GetParameters()
                    .Select(parameter => new Parameter(parameter.ParameterType, parameter.Name ?? "")),
            ]
        )
    {
        Method = method;
    }

    protected MethodMetaData(string name, string signedName, Parameter[] parameters)
    {
        Name = name;
        Parameters = parameters.Length == 0 ? null : parameters;
        SignatureCode = GetSignatureCode(signedName, [.. parameters.Select(parameter => parameter.Type)]);
    }

    /// <summary>The described method; a row of the request table has none.</summary>
    public MethodInfo? Method { get; }
    public string Name { get; }

    /// <summary>Null, never empty, when there are no parameters.</summary>
    public Parameter[]? Parameters { get; }
    public int SignatureCode { get; }

    /// <summary>The hash that heads every request message. Both ends must arrive at the same value.</summary>
    public static int GetSignatureCode(string name, Type[]? parametersType)
    {
        var hash = 0;
        foreach (var unit in name + string.Concat((parametersType ?? []).Select(type => type.Name)))
            hash = unchecked(hash * HASH_MULTIPLIER + unit);
        return hash;
    }

    /// <summary>The run-time types of arguments, in the form that <see cref="IsCompatible"/> takes.</summary>
    public static Type?[]? TypesOf(object?[]? arguments) =>
        arguments is { Length: > 0 } ? Array.ConvertAll(arguments, argument => argument?.GetType()) : null;

    public static T? FirstCompatible<T>(T[]? overloads, object?[]? arguments)
        where T : MethodMetaData
    {
        var types = TypesOf(arguments);
        foreach (var overload in overloads ?? [])
        {
            if (overload.IsCompatible(types))
                return overload;
        }
        return null;
    }

    /// <summary>Nothing is converted: an int does not fit a uint, and a missing value fits nothing.</summary>
    public bool IsCompatible(Type?[]? parametersType)
    {
        if (Parameters is null || parametersType is null)
            return Parameters is null && parametersType is null;

        if (Parameters.Length != parametersType.Length)
            return false;
        for (var i = 0; i < Parameters.Length; i++)
        {
            if (!Parameters[i].Type.IsAssignableFrom(parametersType[i]))
                return false;
        }
        return true;
    }

    public string GetSignatureInfo() =>
        $"{Method?.ReturnType.Name ?? Name} ({string.Join(", ", (Parameters ?? []).Select(parameter => parameter.Type.Name))})";

    public override string ToString() => Name;

    /// <summary>A parameter, with the type that counts for signing and matching.</summary>
    public sealed record Parameter(Type Type, string Name, string CustomDeclaration = "");
}
