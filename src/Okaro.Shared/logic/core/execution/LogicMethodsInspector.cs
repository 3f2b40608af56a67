/*
 * Groups the public static methods of a type by name once, at construction, so that each lookup
 * only has to compare the argument types with the overloads of one name.
 */
using System.Reflection;

namespace Okaro.Logic.CoreLogic;

/// <summary>Finds the rules of one rule class by name and argument types.</summary>
public sealed class LogicMethodsInspector(Type type)
{
    private readonly Dictionary<string, MethodMetaData[]> methodsMap = type.GetMethods(
            BindingFlags.Public | BindingFlags.Static
        )
        .GroupBy(method => method.Name, method => new MethodMetaData(method))
        .ToDictionary(overloads => overloads.Key, overloads => overloads.ToArray());

    public MethodInfo? GetMethod(string name, object?[] arguments) =>
        GetMethod(name, MethodMetaData.TypesOf(arguments));

    public MethodInfo? GetMethod(string name, Type?[]? parametersType)
    {
        var exists = methodsMap.TryGetValue(name, out var overloads);
        Development.Assert(exists, $"Method [{type.Name}::{name}] doesn't exists");
        // The first compatible overload wins. An unknown name, should the assert return, gives an
        // empty loop and so null.
        foreach (var overload in overloads ?? [])
        {
            if (overload.IsCompatible(parametersType))
                return overload.Method;
        }
        return null;
    }
}
