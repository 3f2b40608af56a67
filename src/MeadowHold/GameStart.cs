using Okaro.Art;
using Okaro.Engine;

namespace MeadowHold;

/// <summary>Puts the game into an empty engine, under either host.</summary>
internal static class GameStart
{
    /// <summary>Makes the art and the components known to the prefab loader.</summary>
    public static void RegisterContent()
    {
        ModelLibrary.Register();
        ComponentTypes.AddAssembly(typeof(Okaro.Utilities.ThreadSystem).Assembly);
        ComponentTypes.AddAssembly(typeof(GameStart).Assembly);
    }

    /// <summary>Returns whatever must be stopped after the engine has shut down.</summary>
    public static IDisposable? Begin(PlayOptions options)
    {
        RegisterContent();
        // Pending: the game's own start-up in place of OpeningScene, with the embedded server unless options.Server names another
        Scene.Load("Opening");
        return null;
    }
}
