/*
 * Runs the charity window from opening to thanks. Show turns away players below the owner's level;
 * OnActivate starts the gesture listeners and prepares the particles, and OnDeactivate stops the
 * listeners. A gem dropped on the box leads to Give, which sends the gift to the server, and
 * OnGiftResult thanks the player only once it is approved. The particle players are kept between
 * showings, and Drop stops them before the next gift.
 */
namespace Okaro.UI.Windows;

/// <summary>
/// The charity house's window: the player drags a gem onto the box to give it, and is thanked with fireworks.
/// </summary>
public sealed partial class CharityWindow : WindowBase
{
    private const float THANKS_TIME = 1;
    private const float FIREWORKS_TIME = 3;
    private const string GIFT_SOUND = "SFX/CharityFireworks";

    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    private Node thanksObj = null!;
    private Node thanksTextObj = null!;
    private ReadingSide gift = null!;
    private ParticleManager.ParticlePlayer? particleOnCharityBox;
    private ParticleManager.ParticlePlayer? particleOnButton;

    /// <summary>Gems given by each drop on the box.</summary>
    public int CharityAmount { get; set; } = 1;

    /// <summary>The toast when a drag starts without a connection.</summary>
    public StringID conenctionlostString { get; set; }

    public override void Show(params object?[] arguments)
    {
        // Without an owner the required level is 0. A player exactly at the required level gets
        // in.
        var required = OwnerVGO is { } owner ? LevelUpManager.Instance.GetVGORequirementLevel(owner.Identifier) : 0;
        if (CurrentPlayer.Level < required)
        {
            RefuseBelowLevel(required);
            return;
        }
        base.Show(arguments);
        gift.Follow();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        cacheCamera = CameraExtensions.WorldCamera;
        gemRect = Child("GemImage");
        charityBoxRect = Child("CharityBoxPanel");
        thanksObj = Child("ThanksPanel");
        thanksTextObj = Child("ThanksText");
        gift = new ReadingSide(Child("Gift"), "Arrow");
        Bind("CloseButton", Close);
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        ListenToGestures();
        // Loaded on the first activation and reused afterwards.
        particleOnCharityBox ??= ParticleManager.Instance.Load("Particles/GemUIParticle", Middle, charityBoxRect);
        particleOnButton ??= ParticleManager.Instance.Load("Particles/OrangeFireWork", Middle, Node);
        // Hides thanks that may still be showing from an earlier opening.
        ShowThanks(false);
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        StopListeningToGestures();
    }

    // The window does not open behind the notice.
    private void RefuseBelowLevel(int required)
    {
        // In this state the main menu is brought up before the notice.
        if (GameController.CurrentState == GameControllerBase.States.WatchSelf)
            MainMenuWindow.Instance.Show();
        NeedMoreLevelWindow.Instance.Show(UIText.Number(required));
        Close();
    }

    private void Give()
    {
        UserActionLogger.Instance.Log($"Send Charity [Amount: {CharityAmount}]", UserActionLogger.Type.Charity);
        LogicProxy.Add_Charity(CurrentPlayer.UUID, CharityAmount).OnClientRespond(OnGiftResult);
    }

    private void OnGiftResult(LogicProxy.UserOperationResult result)
    {
        // A rejection is logged without telling the player; other statuses do nothing here.
        switch (result.Status)
        {
            case UserOperationStatus.Approved:
                Log("Send Charity Successful");
                Thank();
                break;
            case UserOperationStatus.Rejected:
                Log("Send Charity Rejected");
                break;
        }
    }

    /// <summary>
    /// Reads CharityAmount when the reply arrives, not when the gift was sent.
    /// </summary>
    private void Log(string sentence) =>
        UserActionLogger.Instance.Log($"{sentence} [Amount: {CharityAmount}]", UserActionLogger.Type.Charity);

    // The two delayed steps belong to their own gift, and run even after the window has closed.
    private void Thank()
    {
        PlayAudio(GIFT_SOUND);
        // The players stay in their fields and are not loaded again while set, so they must
        // outlive a single play.
        particleOnCharityBox?.Play(autoDestroy: false);
        particleOnButton?.Play(autoDestroy: false);
        ShowThanks(true);
        // The thanks go first, after 1, while the fireworks on the window run on until 3.
        JobManager.Instance.AddOnce(() => ShowThanks(false), THANKS_TIME);
        JobManager.Instance.AddOnce(() => particleOnButton?.Stop(), FIREWORKS_TIME);
    }

    private void ShowThanks(bool shown)
    {
        thanksObj.SetActive(shown);
        thanksTextObj.SetActive(shown);
    }
}
