namespace Okaro.UI;

/// <summary>Says that the server refused what the device had already done, and offers to load the farm afresh.</summary>
public sealed class MisMatchWindow : WindowBase
{
    private UIButton restartButton = null!;
    private const float UPDATE_GAP = 1;

    private float nextUpdateTime;

    /// <summary>No report of a failure may stand in a tutorial's way.</summary>
    internal static bool IsTutorialRunning => Director.HasInstance && Director.Instance.IsTutorialRunning;

    protected override void OnCreate()
    {
        base.OnCreate();
        restartButton = Bind("RestartButton", Restart);
        Bind("CloseButton", Close);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (Time.Now <= nextUpdateTime)
            return;
        nextUpdateTime = Time.Now + UPDATE_GAP;
        if (IsTutorialRunning)
            Close();
    }

    private void Restart()
    {
        VGOCacheSystem.Instance.ClearAllCachedData();
        GameController.ScheduleForRestart();
        Close();
    }
}
