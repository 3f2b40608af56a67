using System.Reflection;
using System.Runtime.CompilerServices;
using Okaro.Data.Localization;
using Okaro.Engine;
using Okaro.Engine.UI;
using Okaro.Logic.InputManager;
using Okaro.Logic.VGOSystem;
using Okaro.UI.Windows;

namespace Okaro.Utilities;

/// <summary>
/// The framework's collections over the game's own structs, which the ahead-of-time compiler cannot make across
/// assemblies: compiled here, on a loading thread, rather than in the frame that first uses them (the barn's stock, a
/// tap's hits, the shop's items).
/// </summary>
public static class StructCollections
{
    private const BindingFlags AllDeclared =
        BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.Instance
        | BindingFlags.Static
        | BindingFlags.DeclaredOnly;

    private static readonly Type[] Used =
    [
        typeof(Dictionary<VGOIdentifier, uint>),
        typeof(Dictionary<VGOIdentifier, uint>.Enumerator),
        typeof(KeyValuePair<VGOIdentifier, uint>),
        typeof(Dictionary<VGOIdentifier, VGO>),
        typeof(Dictionary<VGOIdentifier, ShopWindow.ShopItem>),
        typeof(List<VGOIdentifier>),
        typeof(VGOIdentifier?),
        typeof(List<ScreenInputRay.RaycastResult>),
        typeof(List<ScreenInputRay.RaycastResult>.Enumerator),
        typeof(List<UIHit>),
        typeof(List<UIHit>.Enumerator),
        typeof(Queue<InputEvent>),
        typeof(List<StringID>),
        EqualityComparer<VGOIdentifier>.Default.GetType(),
    ];

    public static void Prepare()
    {
        foreach (var type in Used)
        {
            foreach (var method in type.GetMethods(AllDeclared))
                Prepare(method);
            foreach (var constructor in type.GetConstructors(AllDeclared))
                Prepare(constructor);
        }
    }

    private static void Prepare(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters)
            return;
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
        catch (Exception exception) when (exception is ArgumentException or NotSupportedException)
        {
            // Left to the runtime, which compiles it where it is first run.
        }
    }
}
