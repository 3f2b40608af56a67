/*
 * Adds a shaded hint background to the common start-up screen, whose frame loop calls UpdatePanels
 * with the current progress.
 */
namespace Okaro.UI;

/// <summary>The plain start-up screen.</summary>
public sealed class Initialization : StartupScreen
{
    private static readonly Color HintShade = Color.Black.WithAlpha(118 / 255f);

    private Image hintBackGround = null!;

    protected override float GraceDelay => 10;
    protected override double ContactThreshold => hintPercentage;
    /// <summary>
    /// The in-app link is taken only when Telegram is installed, and the general link also steps in
    /// when the in-app one is null.
    /// </summary>
    protected override string? MessengerLink =>
        (ApplicationCheck.IsAppExist(ApplicationCheck.AppType.Telegram) ? Links.MessengerGroupInApp : null)
        ?? Links.MessengerGroup;

    protected override void OnCreate()
    {
        base.OnCreate();
        disconectText = Child<TextExtension>("NoInternetText");
        hintBackGround = HintBackGround.Get<Image>()!;
    }

    protected override void OnBegin()
    {
        base.OnBegin();
        hintBackGround.Color = HintShade.WithAlpha(0);
    }

    protected override void UpdatePanels(float progress)
    {
        // The active node doubles as the mark that the shade is set; OnActivate of the base class
        // hides it again for the next run.
        if (progress <= hintPercentage || HintBackGround.ActiveSelf)
            return;
        hintBackGround.Color = HintShade;
        HintBackGround.SetActive(true);
    }
}
