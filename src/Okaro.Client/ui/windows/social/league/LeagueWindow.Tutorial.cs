/*
 * Runs the tutorial's slides and the hint shown under a held finger. The toggles drive the slides:
 * the arrows only switch a toggle on, its ValueChanged handler calls ShowTutorialSlide, and that
 * stores the index and shows the slide. For hints, OnTapAndHold asks HintOf about each node under
 * the finger and shows the first answer, and OnTapEnd hides it.
 */
namespace Okaro.UI.Windows;

// The four slides of how the league works, and the hint that a held finger brings up.
public sealed partial class LeagueWindow
{
    /// <summary>
    /// ToggleNames, the handlers in FindTutorial and the slide nodes must each number as many as
    /// this, since they are all read by the same index.
    /// </summary>
    private const int SlideCount = 4;
    private const float HintRise = 15;
    private static readonly string[] ToggleNames = ["TutToggleOne", "TutToggleTwo", "TutToggleThree", "TutToggleFour"];

    private readonly Node[] tutorialSlides = new Node[SlideCount];
    private readonly Toggle[] toggles = new Toggle[SlideCount];
    /// <summary>
    /// Stays -1 until a slide has been shown. The arrows cope with that: next leads to slide 0 and
    /// previous to slide 3.
    /// </summary>
    private int tutorialSlideIndex = -1;
    private Node[] arrows = [];
    private Node hintObject = null!;
    private TextExtension hintText = null!;

    public int TutorialSlideIndex => tutorialSlideIndex;

    public void ShowTutorialSlide(int index)
    {
        tutorialSlideIndex = index;
        foreach (var slide in tutorialSlides)
            slide.SetActive(false);
        // Set without notifying, because a notification would come back through ShowSlideWhenOn
        // and call this method again.
        toggles[index].SetWithoutNotify(true);
        tutorialSlides[index].SetActive(true);
    }

    /// <summary>
    /// Wraps at the end: from slide 3 the next index would be 4, so it goes to 0. The slide itself
    /// changes through the toggle's handler, not here.
    /// </summary>
    public void OnNextTutorialSlideButtonClick() =>
        toggles[tutorialSlideIndex + 1 < SlideCount ? tutorialSlideIndex + 1 : 0].IsOn = true;

    /// <summary>
    /// Wraps the other way: from slide 0 it goes to 3.
    /// </summary>
    public void OnPrevTutorialSlideButtonClick() =>
        toggles[tutorialSlideIndex - 1 < 0 ? SlideCount - 1 : tutorialSlideIndex - 1].IsOn = true;

    public void OnToggleValueChangeOne(bool IsOn) => ShowSlideWhenOn(0, IsOn);

    public void OnToggleValueChangeTwo(bool IsOn) => ShowSlideWhenOn(1, IsOn);

    public void OnToggleValueChangeThree(bool IsOn) => ShowSlideWhenOn(2, IsOn);

    public void OnToggleValueChangeFour(bool IsOn) => ShowSlideWhenOn(3, IsOn);

    public void OnTapAndHold(Vector2 position, TouchState.Layers layer, float holdTime)
    {
        // A hint already up keeps its text and place until the finger is lifted, even if the hold
        // is reported again.
        if (hintObject.ActiveSelf)
            return;
        // The hits are tried in the raycaster's order, and the search stops at the first node that
        // has a hint.
        var hits = WindowsManager.Instance.Canvas2D.Raycaster.Raycast(position);
        var text = hits.Select(hit => hit.Node is { } node ? HintOf(node) : null)
            .FirstOrDefault(hint => hint is not null);
        // An empty text counts as a found hint, so it ends the search and shows nothing, without
        // trying the nodes behind.
        if (text is not { Length: > 0 })
            return;
        // The touch is in screen coordinates while the hint is placed in its parent's, so without
        // a parent or a conversion no hint appears.
        if (hintObject.Parent is not { } parent || !Canvas.TryScreenToLocal(parent, position, out var point))
            return;
        hintText.Text = text;
        // Raised by HintRise above the touched point: a touch at local y 100 puts the hint at 115.
        hintObject.LocalPosition = new Vector3(point.X, point.Y + HintRise, 0);
        // Moved to the end of its siblings so that they do not cover it.
        hintObject.SetAsLastSibling();
        hintObject.SetActive(true);
    }

    public void OnTapEnd(Vector2 position, TouchState.Layers layer)
    {
        if (hintObject.ActiveSelf)
            hintObject.SetActive(false);
    }

    // Switching a toggle off leaves the slide to the one that was switched on.
    private void ShowSlideWhenOn(int index, bool isOn)
    {
        if (isOn)
            ShowTutorialSlide(index);
    }

    /// <summary>All four toggles off, then the first slide.</summary>
    private void OpenTutorial()
    {
        // In Persian the slides run from the right, and so the arrows point the other way.
        var mirror = new Vector3(UIText.IsRightToLeft ? -1 : 1, 1, 1);
        foreach (var arrow in arrows)
            arrow.LocalScale = mirror;
        // ShowTutorialSlide lights its own toggle but puts none out. Without this loop, reopening
        // after slide 3 could leave that toggle lit beside the first.
        foreach (var toggle in toggles)
            toggle.SetWithoutNotify(false);
        ShowTutorialSlide(0);
    }

    /// <summary>The hint of the element held, or null to let the hit pass to the one behind it.</summary>
    private string? HintOf(Node node) =>
        node.Name switch
        {
            "RewardsPanel" => yourPreRewardsID.Text,
            "TakeRewardButton" when node.Parent?.Get<LeagueRewardItem>() is { MissionData: { } task } => (
                task.IsDone ? takeRewardAtTheEnd : completeMissionID
            ).Text,
            "LeagueMissionItem" when node.Get<LeagueMissionItem>() is { MissionData.IsDone: false } =>
                completeActiveMissionID.Text,
            "BronzeLeagueButton" => bronzeLeagueInfoID.Text,
            "SilverLeagueButton" => silverLeagueInfoID.Text,
            "GoldLeagueButton" => goldLeagueInfoID.Text,
            _ => null,
        };

    private void FindTutorial()
    {
        Action<bool>[] onToggle =
        [
            OnToggleValueChangeOne,
            OnToggleValueChangeTwo,
            OnToggleValueChangeThree,
            OnToggleValueChangeFour,
        ];
        for (var i = 0; i < SlideCount; i++)
        {
            // Slide names count from 1 and the arrays from 0, so index 0 finds Slide01. The toggle
            // name and handler at the same index must belong to that slide.
            tutorialSlides[i] = Child(FormattableString.Invariant($"Slide0{i + 1}"));
            toggles[i] = Child<Toggle>(ToggleNames[i]);
            toggles[i].ValueChanged.Add(onToggle[i]);
        }
        var nextTutorialSlideButton = Bind("NextTutorialSlideButton", OnNextTutorialSlideButtonClick);
        var prevtutorialSlideButton = Bind("PrevTutorialSlideButton", OnPrevTutorialSlideButtonClick);
        arrows = [nextTutorialSlideButton.Node.Child("Arrow"), prevtutorialSlideButton.Node.Child("Arrow")];
        hintObject = Child("HintObject");
        hintText = Child<TextExtension>("HintText");
    }
}
