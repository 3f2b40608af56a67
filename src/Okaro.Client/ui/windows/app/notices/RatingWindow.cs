/*
 * Show reads the stored answer and closes again at once if it is Never or Done; otherwise it takes
 * the place of the main menu. Each of the three buttons goes through Answer, which stores the
 * status and then closes. Close brings the main menu back, so each way out of the window ends
 * there.
 */
namespace Okaro.UI.Windows;

/// <summary>Asks for a rating in the store, unless the player has given or refused one before.</summary>
public sealed class RatingWindow : WindowBase, ISerializable
{
    public const string RATING_STATUS_PATH = "RatingStatus";
    public const string RATING_KEY = "R";

    public StringID bazaarTitle;
    public StringID myketTitle;
    public StringID iranAppsTitle;

    private RatingStatus ratingState;
    private TextExtension titleText = null!;
    private UIButton ratingButton = null!,
        laterButton = null!,
        neverButton = null!;

    public enum RatingStatus
    {
        None,
        Never,
        NotNow,
        Done,
    }

    public override void Show(params object?[] arguments)
    {
        base.Show(arguments);
        if (FileSystem.ReadObject(RATING_STATUS_PATH) is { } stored)
            Deserialize(stored);
        // None and NotNow fall through, so a player who chose "later" is asked again at the next
        // Show.
        if (ratingState is RatingStatus.Never or RatingStatus.Done)
        {
            Close();
            return;
        }

        MainMenuWindow.Instance.Close();
        titleText.Text = myketTitle.Text;
    }

    public override void Close()
    {
        // This also runs on the early way out of Show, where the main menu had not been closed.
        MainMenuWindow.Instance.Show();
        base.Close();
    }

    public void SaveState()
    {
        var data = Serialization.CreateSerializer();
        Serialize(data);
        FileSystem.Write(RATING_STATUS_PATH, data.Content);
    }

    /// <summary>
    /// The status is stored by its name, such as "NotNow", so renaming a member of the enum makes
    /// answers stored before unreadable.
    /// </summary>
    public void Serialize(ISerializeObject data) => data.AddString(RATING_KEY, ratingState.ToString());

    public void Deserialize(ISerializeObject data)
    {
        // An unknown name counts as None, and a missing key leaves the status as it is.
        if (data.Contains(RATING_KEY))
            ratingState = Enum.TryParse(data.GetString(RATING_KEY), out RatingStatus read) ? read : RatingStatus.None;
    }

    public void SerializeInstance(ISerializeObject data) { }

    public void DeserializeInstance(ISerializeObject data) { }

    protected override void OnCreate()
    {
        base.OnCreate();
        titleText = Child<TextExtension>("RatingText");
        ratingButton = Bind("RatingButton", OnRatingButtonClick);
        laterButton = Bind("LaterButton", OnLaterButtonClick);
        neverButton = Bind("NeverButton", OnNeverButtonClick);
    }

    private void OnLaterButtonClick() => Answer(RatingStatus.NotNow);

    private void OnNeverButtonClick() => Answer(RatingStatus.Never);

    private void OnRatingButtonClick()
    {
        Answer(RatingStatus.Done);
        // The link into the store's app is tried only if that app is installed. The web page opens
        // if it is not, or if the first link could not be opened.
        if (
            !ApplicationCheck.IsAppExist(ApplicationCheck.AppType.Myket)
            || !Application.OpenUrl(Links.StoreCommentsInApp)
        )
            Application.OpenUrl(Links.StorePage);
    }

    private void Answer(RatingStatus answer)
    {
        ratingState = answer;
        SaveState();
        Close();
    }
}
