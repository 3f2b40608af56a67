/*
 * Shows a character's sentence in a box that can slide up from below the screen and back down,
 * with a button that may appear later. Show ends any running slide, writes the words, sets the
 * closing rules and the button, and only then slides in. Close slides out first if the caller
 * asked for it, and the real closing and its report wait for the slide's end. In between,
 * isSlidingOut keeps further closes and button taps from counting.
 */
namespace Okaro.UI.Windows;

/// <summary>A character's dialogue box, with a button that the timeline may wait for.</summary>
public sealed class NotificationDialogueWindow : SpeakerWindow
{
    /// <summary>
    /// The resting height as a share of the screen's: 32.4 on a screen 1080 high.
    /// </summary>
    private const float LIFT = 0.03f;

    /// <summary>The longest sentence expected. No Persian dialogue is written larger than it fits.</summary>
    public StringID treshHoldString;

    private TextExtension dialogueText = null!;
    private TextExtension actionText = null!;
    private UIButton actionButton = null!;
    private bool animateIn;
    private bool animateOut;
    private bool needActionButton;
    private float actionButonRevealTime;
    private Vector2 actualAnchoredPosition;
    /// <summary>
    /// True until the sample has been measured once; later dialogues in this window keep the size
    /// found then.
    /// </summary>
    private bool sameFontSizeCalculate = true;
    private int fontSizeHolder;
    private Tween? slide;
    private bool isSlidingOut;

    /// <summary>Seconds of each slide.</summary>
    private readonly float animateTime = 1;

    /// <summary>For a button to which the timeline gives no text.</summary>
    public StringID DefaultActionText { get; set; }

    /// <summary>
    /// Relies on actualAnchoredPosition, which SlideIn sets at each showing.
    /// </summary>
    private Vector2 BelowScreen => new(actualAnchoredPosition.X, -Node.Size.Y);

    public override void Show(params object?[] arguments)
    {
        // A new dialogue may come while the last is sliding out. Left running, that slide would
        // close the new one at its end, and with the flag still set Close would do nothing.
        Tween.Cancel(Node);
        isSlidingOut = false;
        base.Show(arguments);
        var popup = new PopupArguments(arguments);
        TakeWindowSize();
        WriteMessage(popup.Message);
        OnClose = popup.OnClose;
        CloseAfter(popup.Timeout, otherwise: CloseControls.ByCode);
        (animateIn, animateOut) = (popup.AnimateIn, popup.AnimateOut);
        PrepareActionButton(popup);
        SlideIn();
    }

    public override void Close()
    {
        // A second call would start the slide over and put off the closing.
        if (isSlidingOut)
            return;
        if (!animateOut || Minimized)
        {
            ReportAfter(base.Close);
            return;
        }

        // The slide in may not be finished. It is stopped and the box put at its resting place, so
        // that two slides do not pull at the same node.
        slide?.Cancel();
        isSlidingOut = true;
        Node.AnchoredPosition = actualAnchoredPosition;
        slide = Tween
            .MoveAnchored(Node, BelowScreen, animateTime)
            .Eased(Ease.Spring)
            .OnComplete(() => ReportAfter(base.Close));
    }

    public void OnActionButtonClick()
    {
        // The timeline has moved on, and would take a second tap as the answer to its next dialogue.
        if (!isSlidingOut)
            EventManager.BroadcastAll(WindowEvents.TUTORIAL_ACTION_BUTTON_CLICKED);
    }

    /// <summary>
    /// This also drops a button still waiting for its time, as OnFrame no longer reveals it.
    /// </summary>
    public void ResetStats() => animateIn = animateOut = needActionButton = false;

    protected override void OnCreate()
    {
        base.OnCreate();
        dialogueText = Child<TextExtension>("DialogueText");
        actionText = Child<TextExtension>("ActionText");
        actionButton = Child<UIButton>("NDActionButton");
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        // Checked each frame, and cleared below so that the button is revealed once per showing.
        if (!needActionButton || Time.Now <= actionButonRevealTime)
            return;
        needActionButton = false;
        actionButton.Node.SetActive(true);
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        // With the slide cancelled its completion does not come, so the flag is cleared here;
        // otherwise the next Close would be ignored.
        Tween.Cancel(Node);
        isSlidingOut = false;
    }

    // The box is never seen without its words: the sample is measured, and the words written, before it is drawn.
    private void WriteMessage(StringID message)
    {
        if (sameFontSizeCalculate && UIText.IsRightToLeft)
        {
            // The sample has to be shown before its fitted size can be read. The message takes its
            // place in the same call.
            dialogueText.Show(treshHoldString.Text);
            FixFontSize();
        }
        dialogueText.Show(dialogueText.Text = message.Text);
    }

    private void FixFontSize()
    {
        // The cast rounds down, 27.8 to 27, so the size kept is not above the one that fitted.
        fontSizeHolder = (int)dialogueText.FittedFontSize;
        (dialogueText.FontSize, sameFontSizeCalculate) = (fontSizeHolder, false);
    }

    private void PrepareActionButton(PopupArguments popup)
    {
        actionButton.Node.SetActive(false);
        actionButton.Rebind(OnActionButtonClick);
        needActionButton = popup.NeedActionButton;
        // The slide's second is counted even when the box does not slide in: shown at 10 with a
        // reveal time of 2, the button comes after 13.
        actionButonRevealTime = Time.Now + animateTime + popup.ActionRevealTime;
        actionText.Text = (popup.ActionText.ID > 0 ? popup.ActionText : DefaultActionText).Text;
    }

    private void SlideIn()
    {
        // Set even without a slide in, since BelowScreen and Close both start from this place.
        Node.AnchoredPosition = actualAnchoredPosition = new Vector2(0, LIFT * Screen.Height);
        if (!animateIn)
            return;
        Node.AnchoredPosition = BelowScreen;
        slide = Tween.MoveAnchored(Node, actualAnchoredPosition, animateTime).Eased(Ease.Spring);
    }
}
