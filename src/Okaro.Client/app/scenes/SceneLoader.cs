namespace Okaro.Logic.GameManager;

/// <summary>Loads the game's one scene, and empties it for a restart.</summary>
public sealed class SceneLoader : WorldMonoBehavior
{
    private static SceneLoader? instance;

    static SceneLoader() => ProcessState.OnReset(() => (instance, LoadedScene) = (null, Scenes.None));

    public static SceneLoader Instance =>
        instance.IsAlive ? instance : instance = new Node(nameof(SceneLoader)).Add<SceneLoader>();

    private static Scenes loadedScene;

    public static Scenes LoadedScene
    {
        get => loadedScene;
        private set => loadedScene = value;
    }

    public static void LoadSync(Scenes scene)
    {
        LoadedScene = scene;
        Scene.Load(scene.ToString());
    }

    /// <summary>Destroys all that is in the active scene, whichever scene is named.</summary>
    public static void UnloadASync(Scenes scene, Action? onComplete = null)
    {
        foreach (var root in Scene.Roots.Where(root => !root.KeepAcrossScenes).ToArray())
            root.Destroy();
        onComplete?.Invoke();
    }
}
