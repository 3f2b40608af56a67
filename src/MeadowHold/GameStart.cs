using Okaro.Art;
using Okaro.Data.Localization;
using Okaro.Engine;
using Okaro.Logic.GameManager;
using Okaro.Server;
using Okaro.Server.Transport;
using Okaro.Utilities;

namespace MeadowHold;

/// <summary>Puts the game into an empty engine, under either host.</summary>
internal static class GameStart
{
    /// <summary>Makes the art and the components known to the prefab loader.</summary>
    public static void RegisterContent()
    {
        ModelLibrary.Register();
        SoundLibrary.Register();
        Okaro.UI.ClientPrefabs.Register();
    }

    /// <summary>Starts the work that needs no window, so that it is done while one opens.</summary>
    public static void Prepare(PlayOptions options)
    {
        if (options.Server is null)
            LocalServer.ReadContentAhead();
        RegisterContent();
        WarmUp.StartTitle();
    }

    /// <summary>
    /// Starts the server on another thread, since it needs neither the window nor the scene: its content and database
    /// are read while the window opens.
    /// </summary>
    public static Task<LocalServer?> StartServer(PlayOptions options) => Task.Run(() => ChooseServer(options));

    /// <summary>Loads the first scene, whose start-up machine does the rest.</summary>
    public static void Open(string? language)
    {
        RegisterContent();
        StartLanguage.Choose(language);
        SceneLoader.LoadSync(Scenes.MainMenu);
    }

    /// <summary>Points the client at the server that the options name, or else starts one of its own in the profile.</summary>
    public static LocalServer? ChooseServer(PlayOptions options)
    {
        if (options.Server is { } named)
        {
            LocalSettings.MasterServers = [$"{named.Host}:{named.Port}"];
            return null;
        }

        var server = LocalServer.Start(
            Path.Combine(options.Profile, "server"),
            new ServerOptions(),
            new GameServiceOptions { Language = options.Language, Neighbours = true }
        );
        LocalSettings.MasterServers = [server.Host.Address];
        return server;
    }
}
