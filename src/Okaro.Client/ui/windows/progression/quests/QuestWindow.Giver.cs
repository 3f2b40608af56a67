namespace Okaro.UI.Windows;

// The quest giver stands beside the book while his page is open: on the side of his letter, whole, and clear of the
// book and of the HUD. Where the shape of the screen leaves too little room beside the book that stands in its
// middle, he stays away, and the portrait on the page stands for him.
public sealed partial class QuestWindow
{
    // How far the giver turns from the player towards his page.
    private const float GIVER_TURN = 30;

    // Air between the giver and what he stands beside, the screen's edges among them.
    private const float GIVER_GAP = 16;

    // A place that moves by less than this leaves the giver where he stands.
    private const float GIVER_STEADY = 0.5f;

    // Seconds between the making of one giver's model and the next's.
    private const float GIVER_PREPARE_GAP = 0.25f;

    // How often he is put again in one frame, as what he is seen to take grows.
    private const int GIVER_TRIES = 3;

    private Node bookReach = null!;
    private Node letter = null!;
    private readonly List<Rect> giverAvoids = [];
    private readonly List<Graphic> hudGraphics = [];

    // Where the giver was last put, none while he stays away, and the most room he has been seen to take: he sways.
    private Vector2? giverSpot;
    private Vector2 giverSize;
    private bool giverPlaced;

    private void FindGiverPlace() => (bookReach, letter) = (Child("NoteBookBG/Reach"), Child("Letter"));

    // The givers' models are made as play begins, one a frame, and wait in their pool: made in the frame of the tap
    // on a quest, a model took longer than a frame may. The book itself is made before the quests are known.
    private void PrepareGivers()
    {
        var paths = QuestManager.Instance.Quests.Select(quest => quest.QuestGiverCharacterPath).Distinct();
        foreach (var (i, path) in paths.Where(path => path.Length > 0).Index())
            JobManager.Instance.AddOnce(() => PrepareGiver(GiverName(path)), GIVER_PREPARE_GAP * (i + 1));
    }

    private void PrepareGiver(string name)
    {
        if (!IsDestroyed && windowCharacterScript is null)
            PrepareCharacter(name);
    }

    private static string GiverName(string path) => path.Replace("Prefabs/", "");

    private void ShowQuestInfoScreen(IQuest entry)
    {
        windowCharacterScript?.Node.SetActive(true);
        WindowCharacterName = GiverName(entry.QuestGiverCharacterPath);
        InstantiateWindowCharacter();
        ShowScreen(infoScreen);
        (giverPlaced, giverSize) = (false, default);
        KeepGiverBesideTheBook();
    }

    private void ShowMainScreen()
    {
        RemoveWindowCharacter();
        WindowCharacterName = "";
        PreviewQuests(NO_QUEST);
    }

    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        KeepGiverBesideTheBook();
    }

    // The book grows in, the window fits itself to the screen, the HUD slides and the screen may change its shape: the
    // giver is put again wherever his place beside the book has moved. Seen nearer the middle of the screen he looks a
    // little wider, so he is measured where he stands, and put again at once where the most he took fits: he is shown
    // or sent away once a frame, never shown, sent away and shown again, which would wake his whole model each time.
    private void KeepGiverBesideTheBook()
    {
        if (windowCharacterScript is not { } giver || !infoScreen.ActiveSelf)
            return;
        var book = GrownRectOf(bookReach);
        MeasureWhatTheGiverAvoids(book);
        var spot = SpotBesideTheBook(book, giverSize);
        if (giverPlaced && IsSteady(spot, giverSpot))
            return;
        (giverPlaced, giverSpot) = (true, spot);
        var (stands, tries) = (false, 0);
        while (giverSpot is { } at)
        {
            giver.Node.SetActive(true);
            var seen = StandAt(giver, at);
            stands = StandsClear(seen);
            giverSize = Vector2.Max(giverSize, seen.Size);
            spot = SpotBesideTheBook(book, giverSize);
            if (++tries == GIVER_TRIES || IsSteady(spot, giverSpot))
                break;
            giverSpot = spot;
        }
        giver.Node.SetActive(stands && giverSpot is not null);
    }

    private Rect StandAt(UISpaceCharacter giver, Vector2 at)
    {
        (giver.SeenAt, giver.Turn) = (at, LetterOnTheLeft ? -GIVER_TURN : GIVER_TURN);
        giver.CameraOnMoveSetData();
        return giver.SeenRect();
    }

    /// <summary>
    /// The lowest place beside the book, on the letter's side, where a figure of that size stands between the book and
    /// the screen's edge and under or over every panel of the HUD there; none where there is no such place.
    /// </summary>
    private Vector2? SpotBesideTheBook(Rect book, Vector2 size)
    {
        var left = LetterOnTheLeft ? book.X - GIVER_GAP - size.X : book.XMax + GIVER_GAP;
        if (left < GIVER_GAP || left + size.X > Screen.Width - GIVER_GAP)
            return null;
        var column = new Rect(left, GIVER_GAP, size.X, Screen.Height - 2 * GIVER_GAP);
        var bottom = column.Y;
        // Lowest first.
        foreach (var panel in giverAvoids)
        {
            if (!panel.Overlaps(column))
                continue;
            if (panel.Y - bottom >= size.Y)
                break;
            bottom = Math.Max(bottom, panel.YMax);
        }
        return bottom + size.Y <= column.YMax ? new Vector2(left, bottom) : null;
    }

    // What is seen of the giver once he stands: whole on the screen, and over none of what he keeps clear of, the book
    // among them. Plain loops over the rectangles: a query or a sort over them is compiled in the frame of the page.
    private bool StandsClear(Rect seen)
    {
        if (seen.Width <= 0 || seen.Intersection(Screen.Rect) != seen)
            return false;
        var inner = Inflated(seen, -1);
        for (var i = 0; i < giverAvoids.Count; i++)
        {
            if (inner.Overlaps(giverAvoids[i]))
                return false;
        }
        return true;
    }

    // The book, and the HUD's panels with a little air around them, lowest first.
    private void MeasureWhatTheGiverAvoids(Rect book)
    {
        giverAvoids.Clear();
        Avoid(Inflated(book, GIVER_GAP));
        if (
            WindowsManager.Instance.FindOpenWindow(MainMenuWindow.WINDOW_NAME)
            is not MainMenuWindow { isOpen: true } hud
        )
            return;
        foreach (var panel in hud.Node.Children)
            if (panel.ActiveSelf && panel.HasRect && DrawnRect(panel) is { } drawn && drawn.Overlaps(Screen.Rect))
                Avoid(Inflated(drawn, GIVER_GAP));
    }

    private void Avoid(Rect rect)
    {
        var at = giverAvoids.Count;
        while (at > 0 && giverAvoids[at - 1].Y > rect.Y)
            at--;
        giverAvoids.Insert(at, rect);
    }

    // All that a panel of the HUD draws, its badges and labels too; nothing for one that only takes taps.
    private Rect? DrawnRect(Node panel)
    {
        Rect? drawn = null;
        hudGraphics.Clear();
        panel.CollectInChildren(hudGraphics, includeInactive: false);
        foreach (var graphic in hudGraphics)
        {
            if (!graphic.Enabled || graphic.Color.A == 0 || IsLight(graphic))
                continue;
            var rect = Canvas.ScreenRectOf(graphic.Node);
            drawn = drawn is { } union
                ? Rect.Between(Vector2.Min(union.Min, rect.Min), Vector2.Max(union.Max, rect.Max))
                : rect;
        }
        return drawn;
    }

    private bool LetterOnTheLeft => Canvas.ScreenRectOf(letter).Center.X < Canvas.ScreenRectOf(bookReach).Center.X;

    // The book as it stands once it has grown in, whatever its scale is now.
    private Rect GrownRectOf(Node node)
    {
        var rect = Canvas.ScreenRectOf(node);
        var grown = noteBook.LocalScale.X > 0 ? 1 / noteBook.LocalScale.X : 1;
        var middle = Canvas.ScreenRectOf(noteBook).Center;
        return Rect.Between(middle + (rect.Min - middle) * grown, middle + (rect.Max - middle) * grown);
    }

    private static Rect Inflated(Rect rect, float by) =>
        Rect.Between(rect.Min - Vector2.One * by, rect.Max + Vector2.One * by);

    private static bool IsSteady(Vector2? now, Vector2? before) =>
        (now, before) is (null, null) || (now is { } a && before is { } b && Vector2.Distance(a, b) < GIVER_STEADY);
}
