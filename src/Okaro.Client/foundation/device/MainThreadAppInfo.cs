namespace Okaro.Utilities;

/// <summary>Two facts about the running application, copied for other threads to read.</summary>
public static class MainThreadAppInfo
{
    static MainThreadAppInfo() => ProcessState.OnReset(() => (DataPath, IsPlaying) = ("", false));

    /// <summary>The folder that the application is installed in.</summary>
    public static string DataPath { get; set; } = "";

    public static bool IsPlaying { get; set; }

    public static void Update()
    {
        if (string.IsNullOrEmpty(DataPath))
            DataPath = AppContext.BaseDirectory;
        IsPlaying = !Application.IsQuitting;
    }
}
