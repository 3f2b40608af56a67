using System.Collections.Concurrent;
using Okaro.Engine;
using Okaro.Utilities;

namespace MeadowHold;

/// <summary>
/// Builds the models, compiles the prefabs and paints the sprites and pictures on other threads while the game loads, so
/// that no frame has to. Whatever the game needs sooner, it makes itself.
/// </summary>
internal static class WarmUp
{
    private const string TitlePicture = "Sprites/Initialize/Farm";

    // Lettering shares its fonts with the interface, so only the main thread may paint it.
    private const string Logos = "Sprites/Initialize/logo";

    /// <summary>What paths begin with, in the order in which the game comes to need them.</summary>
    private static readonly string[] Order =
    [
        "Sprites/Initialize/",
        "Prefabs/Scenes/",
        "Prefabs/Grid",
        "Prefabs/Windows/",
        "Prefabs/VGOs/",
        "Sprites/Theme/",
        "Prefabs/",
        "Sprites/",
        "Textures/",
    ];

    private static int Workers => Math.Clamp(Environment.ProcessorCount / 2, 1, 3);

    /// <summary>The slowest part of the first frame, which can be painted while the window opens.</summary>
    public static void StartTitle() => Task.Run(() => Prepare(TitlePicture));

    public static Task Start()
    {
        string[] paths = [.. Resources.List("Prefabs"), .. Resources.List("Sprites"), .. Resources.List("Textures")];
        var waiting = new ConcurrentQueue<string>(
            Order
                .SelectMany(start => paths.Where(path => path.StartsWith(start, StringComparison.Ordinal)))
                .Where(path => !path.StartsWith(Logos, StringComparison.Ordinal))
                .Distinct()
        );
        return Task.WhenAll(
            Enumerable
                .Range(0, Workers)
                .Select(_ => Task.Factory.StartNew(Work, TaskCreationOptions.LongRunning))
                .Append(Task.Run(StructGenerics.Prepare))
        );

        void Work()
        {
            while (!Application.QuitRequested && waiting.TryDequeue(out string? path))
                Prepare(path);
        }
    }

    private static void Prepare(string path)
    {
        try
        {
            object? resource = Resources.Load(path);
            (resource as Prefab)?.Prepare();
            _ = (resource as Sprite)?.Texture;
        }
        catch (Exception exception)
        {
            // It fails again, as an error, if the game ever uses it.
            Log.Warning($"{path} could not be prepared: {exception.Message}");
        }
    }
}
