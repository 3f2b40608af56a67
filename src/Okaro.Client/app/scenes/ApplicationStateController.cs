namespace Okaro.Logic.GameManager;

/// <summary>Sets the frame rate, keeps the screen awake on request, and warns once when local files fail.</summary>
public sealed class ApplicationStateController : WorldMonoBehaviorSingleton<ApplicationStateController>
{
    public const int DEFAULT_FRAME_PRAME_PER_SOCOND_COUNT = 30;

    private const string WARNING_WINDOW = "Prefabs/Windows/DataLoadWarningWindow";

    public bool AutoSleepEnabled
    {
        get => Application.AllowsScreenSleep;
        set => Application.AllowsScreenSleep = value;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Application.TargetFrameRate = DEFAULT_FRAME_PRAME_PER_SOCOND_COUNT;
        FileSystem.OnError += OnFileSystemError;
    }

    protected override void OnRemove() => FileSystem.OnError -= OnFileSystemError;

    // Not through the window manager, which may not exist yet.
    private void OnFileSystemError(Exception failure)
    {
        FileSystem.OnError -= OnFileSystemError;
        Resources.Load<Prefab>(WARNING_WINDOW)?.Instantiate();
    }
}
