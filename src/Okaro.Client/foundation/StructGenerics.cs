using System.Reflection;
using System.Runtime.CompilerServices;
using Okaro.Data.Localization;
using Okaro.Engine;
using Okaro.Engine.UI;
using Okaro.Logic.InputManager;
using Okaro.Logic.VGOSystem;
using Okaro.UI.Windows;
using Okaro.Utilities.EventSystem;

namespace Okaro.Utilities;

/// <summary>
/// Generic code over the game's own structs, which the ahead-of-time compiler cannot make across assemblies: compiled
/// here, on a loading thread, rather than in the frame that first runs it (the barn's stock and its news, a tap's hits,
/// the shop's items, the rectangles that a quest giver keeps clear of).
/// </summary>
public static class StructGenerics
{
    private const BindingFlags AllDeclared =
        BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.Instance
        | BindingFlags.Static
        | BindingFlags.DeclaredOnly;

    private static readonly Type[] Collections =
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
        typeof(Queue<uint>),
        typeof(List<StringID>),
        typeof(List<Rect>),
        typeof(List<Rect>.Enumerator),
        typeof(Rect?),
        typeof(Vector2?),
        typeof(List<(int, int)>),
        typeof((StringID, bool)),
        typeof((StringID, string)),
        EqualityComparer<VGOIdentifier>.Default.GetType(),
    ];

    /// <summary>The barn's news of an item and its count, which every collection sends.</summary>
    private static readonly Type[] StockNews = [typeof(VGOIdentifier), typeof(uint)];

    public static void Prepare()
    {
        foreach (var type in Collections)
        {
            foreach (var method in type.GetMethods(AllDeclared))
                Prepare(() => method);
            foreach (var constructor in type.GetConstructors(AllDeclared))
                Prepare(() => constructor);
        }
        foreach (var method in typeof(EventManager).GetMethods(AllDeclared))
        {
            if (method.IsGenericMethodDefinition && method.GetGenericArguments().Length == StockNews.Length)
                Prepare(() => method.MakeGenericMethod(StockNews));
        }
        RunOnce();
    }

    // Some of the prepared code is compiled again where it first runs; running it here settles it.
    private static void RunOnce()
    {
        var key = new VGOIdentifier(0);
        var templates = new Dictionary<VGOIdentifier, object> { [key] = key };
        var shopItems = new Dictionary<VGOIdentifier, ShopWindow.ShopItem> { [key] = default };
        _ = templates[key].GetHashCode() + shopItems[key].Layer;
        List<ScreenInputRay.RaycastResult> rays = [default];
        rays.Clear();
    }

    private static void Prepare(Func<MethodBase> closed)
    {
        try
        {
            var method = closed();
            if (method.IsAbstract || method.ContainsGenericParameters)
                return;
            // Shared code over reference types is found by its type's arguments.
            var typeArguments = Array.ConvertAll(method.DeclaringType!.GenericTypeArguments, type => type.TypeHandle);
            if (method.IsGenericMethod)
                RuntimeHelpers.PrepareMethod(
                    method.MethodHandle,
                    [.. typeArguments, .. Array.ConvertAll(method.GetGenericArguments(), type => type.TypeHandle)]
                );
            else
                RuntimeHelpers.PrepareMethod(method.MethodHandle, typeArguments);
        }
        catch (Exception exception) when (exception is ArgumentException or NotSupportedException)
        {
            // Left to the runtime, which compiles it where it is first run.
        }
    }
}
