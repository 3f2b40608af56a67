/*
 * Asks the server for all global missions, sorts them into live and upcoming by its clock, and
 * fills one list of rows for each. Show starts a request through UpdateEventsData, OnAnswer
 * rebuilds both lists, and FillRows lays them out. A timeout repeats the request, and OnFrame
 * starts a new one when an announced event has begun, which moves it to the live list. Opening a
 * live donation event closes this window and shows the donation window for its mission.
 */
using Mission = Okaro.Logic.CoreLogic.LogicProxy.GetGlobalMissionDataResult.Mission;

namespace Okaro.UI.Windows;

/// <summary>Lists the events that all players share: those that have started, and those that are announced.</summary>
public sealed class EventsWindow : WindowBase
{
    /// <summary>
    /// A mask 500 high gives rows of 200, so two rows fit whole and half of a third stays in sight.
    /// </summary>
    private const float ROWS_IN_VIEW = 2.5f;
    private const float CELL_GAP = 10;
    private const float TITLES_IN_PANEL_HEIGHT = 13;

    private readonly List<LiveEventData> liveEvents = [];
    private readonly List<UpcommingEventData> upcommingEvents = [];
    private readonly List<LiveEventItem> liveEventItems = [];
    private readonly List<UpCommingEventItem> upcommingEventItems = [];
    private readonly float refreshGapTime = 10;
    /// <summary>
    /// Starts at zero, so the first check comes as soon as the clock is past zero, and later ones
    /// at least refreshGapTime apart.
    /// </summary>
    private float nextRefreshTime;

    private Node mainPanel = null!;
    private Node eventPanel = null!;
    private Node maskPanel = null!;
    private Node noEventsNotice = null!;
    private Node liveContent = null!;
    private GridLayout upcomingGrid = null!;
    private LayoutElement liveTitle = null!;
    private LayoutElement upcomingTitle = null!;

    public enum EventTypes
    {
        Donation = 0,
    }

    public override void Show(params object?[] arguments)
    {
        base.Show(arguments);
        CloseControl = CloseControls.ByWorldTap;
        UpdateEventsData();
    }

    public void UpdateEventsData()
    {
        SetLoadingState(true);
        // Emptying the lists at once also keeps OnFrame from asking again for the same started
        // event while the answer is on its way.
        ForgetEvents();
        LogicProxy.Get_Global_Mission_Info(CurrentPlayer.UUID).OnTimeout(_ => AskAgain()).OnFinalized(OnAnswer);
    }

    public void OnLiveEventOpenButtonClick(LiveEventItem lei, LiveEventData led)
    {
        // Other types of event have no window to open, so their tap does nothing and leaves this
        // window up.
        if (led.eventType != EventTypes.Donation)
            return;
        Close();
        DonationEventWindow.Instance.Show(led.MissionID);
    }

    public void SetLoadingState(bool isLoading) => UIHelper.Instance.SetLoading(eventPanel, isLoading);

    protected override void OnCreate()
    {
        base.OnCreate();
        // The pools get their factories here because FillRows, which needs rows, runs only after
        // an answer has come.
        LiveEventItem.Pool.Factory = new LiveEventItemFactory();
        UpCommingEventItem.Pool.Factory = new UpCommingEventItemFactory();
        (mainPanel, eventPanel, maskPanel) = (Child("MainPanel"), Child("EventPanel"), Child("EventsMaskPanel"));
        (liveContent, noEventsNotice) = (Child("ActiveEventsContentPanel"), Child("NotEventPanel"));
        upcomingGrid = Child<GridLayout>("UpcommingEventsContentPanel");
        liveTitle = Child<LayoutElement>("ActiveEventsTitle");
        upcomingTitle = Child<LayoutElement>("UpcommingEventsTitle");
        Bind("CloseButton", Close);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (Time.Now <= nextRefreshTime)
            return;
        nextRefreshTime = Time.Now + refreshGapTime;
        // Uses the same strict comparison as AddEntry, so an event that triggers the refresh is
        // filed as live when the answer arrives. Only upcoming events matter here, since a live
        // row notices its own end.
        if (upcommingEvents.Exists(static entry => entry.startTime < ServerInfo.Instance.CurrentTime))
            UpdateEventsData();
    }

    private void OnAnswer(LogicProxy.GetGlobalMissionDataResult result)
    {
        // An unavailable answer leaves the rows on screen as they were, but the loading state is
        // lifted either way.
        if (result.IsAvailable)
        {
            // A quick reopening has two requests out, and both answers list everything.
            ForgetEvents();
            // A missing mission array counts as an empty one, which ends in the notice that there
            // are no events.
            Array.ForEach(result.Missions ?? [], AddEntry);
            FillRows();
        }
        SetLoadingState(false);
    }

    private void AskAgain()
    {
        // The retries have no limit of their own; they end when a timeout finds the window no
        // longer running.
        if (IsRunning)
            UpdateEventsData();
    }

    private void ForgetEvents()
    {
        liveEvents.Clear();
        upcommingEvents.Clear();
    }

    private void AddEntry(Mission mission)
    {
        // A mission that starts exactly now still counts as upcoming. Live entries take the
        // mission's own texts, picture and finish time, while upcoming ones take the
        // announcement's texts and picture and the start time.
        if (mission.StartTime < ServerInfo.Instance.CurrentTime)
            liveEvents.Add(
                new(
                    mission.TitleValue,
                    mission.DescriptionValue,
                    LoadProperEventSprite(mission.Avatar),
                    EventTypes.Donation,
                    mission.FinishTime
                )
                {
                    MissionID = mission.ID,
                }
            );
        else
            upcommingEvents.Add(
                new(
                    mission.AnnouncementTitleValue,
                    mission.AnnouncementDescriptionValue,
                    LoadProperEventSprite(mission.AnnouncementAvatar),
                    EventTypes.Donation,
                    mission.StartTime
                )
            );
    }

    private void FillRows()
    {
        var rowHeight = maskPanel.Size.Y / ROWS_IN_VIEW;
        // Two columns share the width left after one gap: a mask 410 wide gives cells of 200.
        upcomingGrid.CellSize = new Vector2((maskPanel.Size.X - CELL_GAP) / 2, rowHeight);
        liveTitle.Node.SetActive(liveEvents.Count > 0);
        upcomingTitle.Node.SetActive(upcommingEvents.Count > 0);
        noEventsNotice.SetActive(liveEvents.Count + upcommingEvents.Count == 0);
        liveTitle.PreferredHeight = upcomingTitle.PreferredHeight = mainPanel.Size.Y / TITLES_IN_PANEL_HEIGHT;

        // The existing row list is refilled on each answer, so SetData has to overwrite whatever a
        // row showed before. The click handler captures its own row and entry, which ties the
        // button to that entry's MissionID.
        liveEventItems.Fill(
            liveContent,
            liveEvents,
            (row, entry) => row.SetData(entry, () => OnLiveEventOpenButtonClick(row, entry), rowHeight)
        );
        upcommingEventItems.Fill(upcomingGrid.Node, upcommingEvents, (row, entry) => row.SetData(entry));
    }

    /// <summary>An event that has started. Its <c>remainTime</c> is the server's time at which it ends.</summary>
    public sealed record LiveEventData(
        string title,
        string description,
        Sprite? image,
        EventTypes eventType,
        double remainTime
    )
    {
        public int MissionID { get; init; }
    }

    /// <summary>An event that is announced for a time on the server's clock.</summary>
    public sealed record UpcommingEventData(
        string title,
        string description,
        Sprite? image,
        EventTypes eventType,
        double startTime
    );

    public sealed class LiveEventItemFactory : CellFactory<LiveEventItem>;

    public sealed class UpCommingEventItemFactory : CellFactory<UpCommingEventItem>;
}
