namespace Okaro.UI.Windows;

/// <summary>Tells what is new, once for each version of the game. It gives way to a tutorial.</summary>
public sealed class ChangeLogWindow : WindowBase
{
    public const string CHANGE_LOG_KEY = "CL-";

    public float updateGap = 1;

    private float nextUpdateTime;
    private UIButton okButton = null!;

    /// <summary>The setting that says that this version's news have been read.</summary>
    public static string SeenKey => CHANGE_LOG_KEY + UIText.Number(BuildSystemHelper.VERSION.Value);

    private static bool IsRead => UserManager.Instance.Setting.GetAdditionalBoolean(SeenKey, false);

    /// <summary>To a player who has only just begun, nothing is news.</summary>
    public static void SpareNewPlayer()
    {
        if (CurrentPlayer.Level <= 1 && !IsRead)
            MarkAsRead();
    }

    public override void Show(params object?[] arguments)
    {
        if (IsRead)
            Close();
        else
            base.Show(arguments);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        okButton = Bind("Confirm_Button", OnOkButtonClick);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (Time.Now <= nextUpdateTime)
            return;
        nextUpdateTime = Time.Now + updateGap;
        if (Director.Instance.IsTutorialRunning)
            Close();
    }

    private static void MarkAsRead()
    {
        UserManager.Instance.Setting.SetAdditionalBoolean(SeenKey, true);
        UserManager.Instance.Setting.Save();
    }

    private void OnOkButtonClick()
    {
        MarkAsRead();
        Close();
    }
}
