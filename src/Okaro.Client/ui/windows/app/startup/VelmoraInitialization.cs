/*
 * Extends the common start-up screen, whose frame loop calls UpdatePanels. From there the hint
 * background, the server's name, the VPN check, the news and the advert each wait for their own
 * condition and keep their own mark of being done. A VPN that is found opens VPNAlarmWindow and
 * ends the search until the process state is reset.
 */
namespace Okaro.UI;

/// <summary>The edition's start-up screen, which adds a logo, the server's name, news, an advert and a VPN check.</summary>
public sealed partial class VelmoraInitialization : StartupScreen
{
    private const double CONTACTS_AFTER_HINT = 0.05;

    /// <summary>
    /// Static, so that a second start-up screen in the same run does not raise the alarm again.
    /// </summary>
    private static bool isOpened;

    private Image logoIcon = null!;
    private Node hintBackGround = null!;
    private TextExtension gameServerText = null!,
        notificationText = null!;
    private Node notificationPanel = null!;
    private Node disconectPanel = null!;
    private VPNDetector? vpnDetect;
    /// <summary>
    /// Turns false when the lookup yields no news, which spares the later frames the same lookup;
    /// OnActivate allows it again.
    /// </summary>
    private bool notificationAvailable = true;
    /// <summary>
    /// The time that must have passed before the next look; it starts at 0, so the first look is
    /// not held back.
    /// </summary>
    private float timeGap;

    /// <summary>Seconds between two looks for a VPN.</summary>
    private float gap = 4;

    static VelmoraInitialization() => ProcessState.OnReset(() => isOpened = false);

    public StringID notificationID { get; set; } = StringID.Empty;

    protected override float GraceDelay => 6;
    /// <summary>
    /// 0.65 + 0.05 puts the contacts at 0.7, a little after the hint background. ShowNews waits for
    /// the same mark.
    /// </summary>
    protected override double ContactThreshold => hintPercentage + CONTACTS_AFTER_HINT;
    protected override string? MessengerLink => Links.MessengerGroup;

    protected override void OnCreate()
    {
        // Has to come first, because it finds the HintBackGround that is read on the next line.
        base.OnCreate();
        hintBackGround = HintBackGround;
        disconectPanel = Child("DisconectFullScreenPanel");
        // The base class writes its connection warning into this text, so it must be set before
        // the screen is activated.
        disconectText = disconectPanel.Child<TextExtension>("DisconectText");
        logoIcon = Child<Image>("Logo");
        gameServerText = Child<TextExtension>("GameServerText");
        notificationPanel = Child("NotificationPanel");
        notificationText = Child<TextExtension>("NotificationText");
        FindAdvert();
        AssetsManager.Instance.CreateFromPrefab("Environmentals/Environment", inApplicationLifetime: true);
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        notificationPanel.SetActive(false);
        notificationAvailable = true;
        logoIcon.Sprite = Resources.Load<Sprite>(
            FixedText.IsRightToLeft ? "Sprites/Initialize/logo" : "Sprites/Initialize/logoEN"
        );
    }

    protected override void OnRemove()
    {
        base.OnRemove();
        Tween.Cancel(adBackground);
    }

    protected override void UpdatePanels(float progress)
    {
        if (progress > hintPercentage)
            hintBackGround.SetActive(true);
        // The empty text is the mark that the name is still missing, so it is written once, when a
        // client is connected.
        if (gameServerText.RequestedText == "" && NetworkManager.Instance.ClientInstance is { Connected: true } client)
            gameServerText.Text = FixedText
                .Of("startup.server")
                .Text.Replace("%%", ServerNames.Shown(client.GetServerName()));
        CheckForVPN();
        if (progress > ContactThreshold)
            ShowNews();
        if (isValidforAd)
            UpdateAdvert(progress);
    }

    private void CheckForVPN()
    {
        if (isOpened || Time.Now <= timeGap)
            return;
        // Moved on before the look, whatever its result: after a look at time 10 the next comes
        // after 14.
        timeGap = Time.Now + gap;
        vpnDetect ??= new Node("VpnDetection", Node).Add<VPNDetector>();
        // With every master server on loopback the interfaces are not even listed, and isOpened
        // stays false.
        isOpened = !VPNDetector.IsServerOnThisMachine && vpnDetect.IsVPNActive();
        if (isOpened)
            ApplicationHFSMCommands.ShowScreen(nameof(VPNAlarmWindow));
    }

    private void ShowNews()
    {
        // While the translations are still loading, notificationAvailable keeps its value, so
        // later frames try again.
        if (!notificationAvailable || notificationPanel.ActiveSelf || !LocalizationManager.Instance.DataLoaded)
            return;
        var news = LocalizationManager.Instance.Get(notificationID.ID);
        notificationAvailable = news != StringID.Empty && news.Length > 0;
        notificationPanel.SetActive(notificationAvailable);
        if (notificationAvailable)
            notificationText.Text = news.Value;
    }
}
