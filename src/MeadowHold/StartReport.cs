/*
 * Watches the host's frames and prints each milestone once, when its condition first holds;
 * nothing is watched unless the setting is present.
 */
using Okaro.Engine;
using Okaro.Engine.Desktop;
using Okaro.Logic.GameManager;
using Okaro.UI;
using Okaro.Utilities;

namespace MeadowHold;

/// <summary>Prints a line at each milestone of the start, for whoever times it from outside, if a setting asks for that.</summary>
internal static class StartReport
{
    public const string Setting = "REPORT_START";
    public const string FirstFrame = "first frame";
    public const string Playable = "playable";

    /// <summary>
    /// The state alone is not enough: the start-up screen must also be gone from the scene.
    /// </summary>
    private static bool IsPlayable =>
        GameController.CurrentState == GameControllerBase.States.WatchSelf
        && Scene.FindComponent<StartupScreen>() is null;

    /// <summary>
    /// Must run before the first frame is shown, since the first milestone is simply the next
    /// FrameShown event.
    /// </summary>
    public static void Follow(DesktopHost host)
    {
        if (LocalSettings.Get(Setting) is null)
            return;
        ReportOnce(host, FirstFrame, () => true);
        ReportOnce(host, Playable, () => IsPlayable);
    }

    private static void ReportOnce(DesktopHost host, string milestone, Func<bool> isReached)
    {
        host.FrameShown += Check;

        void Check()
        {
            if (!isReached())
                return;
            host.FrameShown -= Check;
            Console.WriteLine(milestone);
        }
    }
}
