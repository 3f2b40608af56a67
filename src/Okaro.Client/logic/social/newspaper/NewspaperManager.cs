namespace Okaro.Logic.NewspaperSystem;

/// <summary>Keeps the adverts of other players' stands, and fetches a new edition every ten minutes.</summary>
public sealed partial class NewspaperManager : WorldMonoBehaviorSingleton<NewspaperManager>
{
    public const float RefreshTimeGap = 600;
    public const string KEY_ADVERTISES = "A";

    /// <summary>The seconds until the next edition, by the server's clock.</summary>
    public const string KEY_UNTIL_NEXT = "R";

    /// <summary>Seconds before a refused or lost fetch is repeated.</summary>
    public const float RetryTimeGap = 60;

    private bool isUpdating = true;
    private float nextRetryTime;

    public List<Advertise> Advertises { get; } = [];

    /// <summary>On the real-time clock, which the game's pauses do not stop.</summary>
    public float NextRefreshTime { get; private set; }

    /// <summary>Negative once the next edition is due.</summary>
    public float RefreshRemainTime => NextRefreshTime - Time.Real;

    /// <param name="price">The gems that the player confirmed for an early edition.</param>
    public void GetAdvertisesData(
        bool firstTime,
        bool byAd,
        Action? onDataIsAvailable,
        Action? onDataIsNotAvailable,
        uint price = 0
    )
    {
        isUpdating = true;
        LogicProxy
            .Get_Advertisement(CurrentPlayer.UUID, firstTime, byAd, price)
            .OnFinalized(OnAnswer)
            .OnTimeout(_ => OnFailure());

        void OnAnswer(LogicProxy.GetDataResult result)
        {
            if (result is { Status: GetDataStatus.Avaialable, Data: { } edition })
            {
                TakeEdition(edition);
                onDataIsAvailable?.Invoke();
                EventManager.BroadcastAll(Events.NEWSPAPER_DATA_UPDATED);
            }
            else
            {
                OnFailure();
                EventManager.BroadcastAll(Events.NEWSPAPER_DATA_UNAVAILABLE);
            }
        }

        void OnFailure()
        {
            isUpdating = false;
            nextRetryTime = Time.Real + RetryTimeGap;
            onDataIsNotAvailable?.Invoke();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        FetchDueEdition();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!isUpdating && Time.Real >= Math.Max(NextRefreshTime, nextRetryTime))
            FetchDueEdition();
    }

    private void FetchDueEdition() => GetAdvertisesData(firstTime: true, byAd: false, null, null);

    private void TakeEdition(ISerializeObject edition)
    {
        isUpdating = false;
        // An edition that was printed before this start, or by another device, is due when the server says.
        NextRefreshTime =
            Time.Real + (edition.Contains(KEY_UNTIL_NEXT) ? edition.GetInt32(KEY_UNTIL_NEXT) : RefreshTimeGap);
        var adverts = edition.GetRecords(KEY_ADVERTISES, () => new Advertise()) ?? [];
        Advertises.Clear();
        Advertises.AddRange(adverts);
    }
}
