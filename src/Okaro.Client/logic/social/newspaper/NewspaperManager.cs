namespace Okaro.Logic.NewspaperSystem;

/// <summary>Keeps the adverts of other players' stands, and fetches a new edition every ten minutes.</summary>
public sealed partial class NewspaperManager : WorldMonoBehaviorSingleton<NewspaperManager>
{
    public const float RefreshTimeGap = 600;
    public const string KEY_ADVERTISES = "A";

    /// <summary>The seconds until the next edition, by the server's clock.</summary>
    public const string KEY_UNTIL_NEXT = "R";

    /// <summary>The number of the edition, by the server's count.</summary>
    public const string KEY_EDITION = "N";

    /// <summary>Seconds before a refused or lost fetch is repeated.</summary>
    public const float RetryTimeGap = 60;

    private bool isUpdating = true;
    private float nextRetryTime;

    public List<Advertise> Advertises { get; } = [];

    /// <summary>On the real-time clock, which the game's pauses do not stop.</summary>
    public float NextRefreshTime { get; private set; }

    /// <summary>Negative once the next edition is due.</summary>
    public float RefreshRemainTime => NextRefreshTime - Time.Real;

    /// <summary>The number of the edition held: an early edition names it as the one whose wait it ends.</summary>
    public uint Edition { get; private set; }

    /// <summary>An early edition is on its way. One wait buys one edition, so another is not asked for meanwhile.</summary>
    public bool IsBuyingEdition { get; private set; }

    /// <param name="price">The gems that the player confirmed for an early edition.</param>
    public void GetAdvertisesData(
        bool firstTime,
        bool byAd,
        Action? onDataIsAvailable,
        Action? onDataIsNotAvailable,
        uint price = 0
    )
    {
        if (!firstTime && IsBuyingEdition)
            return;
        isUpdating = true;
        IsBuyingEdition |= !firstTime;
        LogicProxy
            .Get_Advertisement(CurrentPlayer.UUID, firstTime, byAd, price, Edition)
            .OnFinalized(OnAnswer)
            .OnTimeout(_ => OnFailure());

        void OnAnswer(LogicProxy.GetDataResult result)
        {
            if (!firstTime)
                IsBuyingEdition = false;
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
            if (!firstTime)
                IsBuyingEdition = false;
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
        Edition = edition.Contains(KEY_EDITION) ? edition.GetUInt32(KEY_EDITION) : 0;
        var adverts = edition.GetRecords(KEY_ADVERTISES, () => new Advertise()) ?? [];
        Advertises.Clear();
        Advertises.AddRange(adverts);
    }
}
