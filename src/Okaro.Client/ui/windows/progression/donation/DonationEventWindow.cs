/*
 * Shows one donation event and keeps its record fresh while open. Show resets the state of a
 * showing and calls UpdateEventStatus, whose answer goes to OnAnswer: this picks the mission,
 * stores a new record in eventData, fills in the texts once per showing, and runs the caller's
 * redraw. For the first answer that redraw is SwitchTab; donations and claims pass their own.
 * Until then isFirstTimeUpdate makes ShownEvent null, which keeps the buttons from acting. OnFrame
 * renews the countdown each second and asks for a new record after 30 seconds without a request.
 */
using System.Runtime.CompilerServices;
using Mission = Okaro.Logic.CoreLogic.LogicProxy.GetGlobalMissionDataResult.Mission;

namespace Okaro.UI.Windows;

/// <summary>One donation event: the player's own steps and donations on one tab, and the common goal on the other.</summary>
public sealed partial class DonationEventWindow : WindowBase
{
    private readonly float timeUpdateRate = 1;
    private readonly float autoUpdateGapTime = 30;
    private float nextTimeUpdate;
    private float nextAutoUpdateTime;
    /// <summary>
    /// True from Show until the first accepted answer. Meanwhile ShownEvent is null and OnFrame
    /// sends no automatic requests.
    /// </summary>
    private bool isFirstTimeUpdate = true;
    private int lastUpdatedHash;
    /// <summary>
    /// Closing does not reset it, so the next showing returns to the tab last used. It is None only
    /// before the first switch.
    /// </summary>
    private WindowState windowsState;
    /// <summary>
    /// Null while any started event will do; the first accepted answer fixes it.
    /// </summary>
    private int? missionID;

    private Node eventPanel = null!;
    private Node personalPanel = null!;
    private Node globalPanel = null!;
    private Button personalTab = null!;
    private Button globalTab = null!;
    private TextExtension personalRemainTime = null!;
    private TextExtension globalRemainTime = null!;
    private TextExtension titleText = null!;
    private TextExtension descriptionText = null!;
    private Image itemIconImage = null!;
    private Image personalAvatar = null!;
    private Image globalAvatar = null!;

    public enum WindowState
    {
        None = 0,
        Personal = 1,
        Global = 2,
    }

    public static DonationEventWindow Instance => Kept2D<DonationEventWindow>();

    public bool IsOpen { get; private set; }

    /// <summary>The message for a donation that comes too late.</summary>
    public StringID finishedEventID { get; set; }

    /// <summary>The event on show, against which the device judges donations and claims. Closing keeps it.</summary>
    public Mission? eventData
    {
        get => GlobalMissionManager.Instance.Current;
        set => GlobalMissionManager.Instance.Current = value;
    }

    // Until a showing's first answer the kept record may be another event's, which no button must act on.
    private Mission? ShownEvent => isFirstTimeUpdate ? null : eventData;

    /// <summary>Takes the id of the event to show; without one, it shows the first that has started.</summary>
    public override void Show(params object?[] arguments)
    {
        base.Show(arguments);
        (IsOpen, isFirstTimeUpdate, CloseControl) = (true, true, CloseControls.ByWorldTap);
        missionID = Argument<int?>(arguments, 0, null);
        // An answer that arrives after closing is dropped together with its callback, so a request
        // from the last showing may have left isRequestOut set.
        AllowRequests();
        SetLoadingState(true);
        // Runs after UpdateMissionData has cleared isFirstTimeUpdate; before that, SwitchTab would
        // return without drawing.
        UpdateEventStatus(() =>
        {
            SwitchTab(windowsState == WindowState.None ? WindowState.Personal : windowsState);
            // Waits for the answer because the setter compares the count with the stock of this
            // event's item.
            DonateItemCount = 0;
        });
    }

    public override void Close()
    {
        IsOpen = false;
        SetLoadingState(false);
        base.Close();
    }

    public void UpdateEventStatus(Action? OnDataUpdate)
    {
        // Moved forward before the request is sent, so that OnFrame does not send another on each
        // frame until the answer comes.
        nextAutoUpdateTime = Time.Now + autoUpdateGapTime;
        LogicProxy
            .Get_Global_Mission_Info(CurrentPlayer.UUID)
            .OnTimeout(_ =>
            {
                // Asks again with the same callback, so a waiting redraw is not lost; closing the
                // window ends the retries.
                if (IsOpen)
                    UpdateEventStatus(OnDataUpdate);
            })
            .OnFinalized(result => OnAnswer(result, OnDataUpdate));
    }

    public void UpdateMissionData()
    {
        // The texts and avatars are set once per showing, and later records leave them alone.
        if (!isFirstTimeUpdate)
            return;
        isFirstTimeUpdate = false;
        SetEventTexts();
        SetEventAvatar();
    }

    public void SetEventTexts()
    {
        (titleText.Text, descriptionText.Text) = (eventData!.TitleValue, eventData.DescriptionValue);
        itemIconImage.Sprite = EventReward.IconOf(eventData.Item);
    }

    public void SetEventAvatar() =>
        personalAvatar.Sprite = globalAvatar.Sprite = LoadProperEventSprite(eventData!.Avatar);

    public void SwitchTab(WindowState state)
    {
        // The methods called below read eventData without a null check, so no tab is drawn before
        // the first answer.
        if (ShownEvent is null)
            return;
        windowsState = state;
        personalPanel.SetActive(state == WindowState.Personal);
        globalPanel.SetActive(state == WindowState.Global);
        personalTab.Interactable = state != WindowState.Personal;
        globalTab.Interactable = state != WindowState.Global;
        // Picks its label by windowsState, so it has to follow the assignment above. Called here,
        // it spares the newly shown tab a wait for the next second.
        ShowRemainTime();
        if (state == WindowState.Personal)
            UpdatePersonalData();
        else if (state == WindowState.Global)
        {
            ShowJoinNotice();
            UpdateGlobalData();
        }
    }

    public void OnPersonalTabButtonClick() => SwitchTab(WindowState.Personal);

    public void OnGlobalTabButtonClick() => SwitchTab(WindowState.Global);

    public void SetLoadingState(bool isLoading) => UIHelper.Instance.SetLoading(eventPanel, isLoading);

    protected override void OnCreate()
    {
        base.OnCreate();
        (eventPanel, personalPanel, globalPanel) = (Child("EventPanel"), Child("PersonalPanel"), Child("GlobalPanel"));
        (titleText, descriptionText) = (Child<TextExtension>("TitleText"), Child<TextExtension>("DescriptionText"));
        personalRemainTime = Child<TextExtension>("EventRemainTimeP");
        globalRemainTime = Child<TextExtension>("EventRemainTimeG");
        (personalAvatar, globalAvatar) = (Child<Image>("EventAvatarImageP"), Child<Image>("EventAvatarImageG"));
        itemIconImage = Child<Image>("ItemIconImage");
        personalTab = Bind("PersonalTab", OnPersonalTabButtonClick);
        globalTab = Bind("GlobalTab", OnGlobalTabButtonClick);
        Bind("CloseButton", Close);
        FindPersonalTab();
        FindGlobalTab();
        FindDonationControls();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (nextTimeUpdate < Time.Now)
            ShowRemainTime();
        // With a null callback only the record is renewed: the open tab is not redrawn, but the
        // next click is judged by the new data.
        if (!isFirstTimeUpdate && Time.Now > nextAutoUpdateTime)
            UpdateEventStatus(null);
    }

    private void OnAnswer(LogicProxy.GetGlobalMissionDataResult result, Action? OnDataUpdate)
    {
        // The player may have closed the window while the request was out.
        if (!IsOpen)
            return;
        // The window closes when the data is unavailable or no mission passes IsWanted.
        if (!result.IsAvailable || result.Missions?.FirstOrDefault(IsWanted) is not { } mission)
        {
            Close();
            return;
        }

        // From here on, later answers must contain this same event, even if another comes first in
        // the list.
        missionID = mission.ID;
        if (IsNewRecord(mission))
        {
            (eventData, lastUpdatedHash) = (mission, RuntimeHelpers.GetHashCode(mission));
            UpdateMissionData();
        }
        // The record is stored first because redraws read eventData. The callback runs for an
        // unchanged record too, as it may carry AllowRequests, without which donations and claims
        // would stay blocked.
        OnDataUpdate?.Invoke();
        SetLoadingState(false);
    }

    // Each answer is read into new records, so a record that is already kept has been drawn; the first of a
    // showing is drawn all the same, as the window's texts wait for it.
    private bool IsNewRecord(Mission mission) =>
        isFirstTimeUpdate
        || RuntimeHelpers.GetHashCode(mission) != lastUpdatedHash
        || !ReferenceEquals(mission, eventData);

    /// <summary>
    /// Without a missionID the mission's id is compared with itself, so the first started one wins;
    /// with 7, only event 7 passes. The finish time is not tested, so a finished event can still be
    /// shown.
    /// </summary>
    private bool IsWanted(Mission mission) =>
        mission.StartTime < ServerInfo.Instance.CurrentTime && mission.ID == (missionID ?? mission.ID);

    private void ShowRemainTime()
    {
        // OnFrame calls this from the start, when there may be no record or tab yet.
        if (eventData is null || windowsState == WindowState.None)
            return;
        nextTimeUpdate = Time.Now + timeUpdateRate;
        var countdown = windowsState == WindowState.Personal ? personalRemainTime : globalRemainTime;
        countdown.Text = (eventData.FinishTime - ServerInfo.Instance.CurrentTime).FormatSmartDateTime();
    }
}
