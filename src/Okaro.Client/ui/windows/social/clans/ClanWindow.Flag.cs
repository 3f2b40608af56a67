/*
 * Holds the flag being designed as three indices and a tint, and draws it as a preview, a
 * selection and a sample on the form. The arrow, random and colour buttons change those fields and
 * redraw the first two; saving redraws the sample. The clan's page and the editing form load the
 * clan's flag into the same fields, and GetFlagInfo packs them for a request. FindFlagButtons must
 * run before WireFlagEditor, and FindFlagImages before a handler draws.
 */
namespace Okaro.UI.Windows;

// The flag editor: a background, a pattern and a symbol chosen by index, and one of six tints for the pattern.
public sealed partial class ClanWindow
{
    /// <summary>
    /// The colours must stay above the two tables below: static fields are initialised in textual
    /// order, so a table placed before them would be filled with default colours.
    /// </summary>
    private static readonly Color redColorCode = new(0.7803922f, 0.0745098f, 0.1490196f, 1);
    private static readonly Color greenColorCode = new(0.0627451f, 0.6392157f, 0, 1);
    private static readonly Color yellowColorCode = new(0.8588235f, 0.8392157f, 0.1843137f, 1);
    private static readonly Color blueColorCode = new(0.2823529f, 0.3333333f, 0.5725490f, 1);
    private static readonly Color purpleColorCode = new(0.6745098f, 0.4156863f, 0.7294118f, 1);
    private static readonly Color whiteColorCode = new(1, 1, 1, 1);

    /// <summary>The tints in the order of the random draw, from 1.</summary>
    private static readonly Color[] DrawnTints =
    [
        whiteColorCode,
        blueColorCode,
        redColorCode,
        yellowColorCode,
        greenColorCode,
        purpleColorCode,
    ];

    /// <summary>
    /// Each name is looked up as a child button when the editor is wired. The order here has no
    /// effect, unlike that of DrawnTints, because each tint travels with its button.
    /// </summary>
    private static readonly (string Button, Color Tint)[] TintButtons =
    [
        ("SymbolRedColorButton", redColorCode),
        ("SymbolGreenColorButton", greenColorCode),
        ("SymbolBlueColorButton", blueColorCode),
        ("SymbolYellowColorButton", yellowColorCode),
        ("SymbolWhiteColorButton", whiteColorCode),
        ("SymbolPurpleColorButton", purpleColorCode),
    ];

    /// <summary>
    /// The three indices run from 0 to the matching maximum inclusive: a maximum of 10 would mean
    /// eleven choices, 0 to 10.
    /// </summary>
    private int selectedBGIndex;
    private int selectedPatternIndex;
    private int selectedSymbolIndex;
    private Color selectedPatternColor = whiteColorCode;

    private FlagPictures sampleFlag;
    private FlagPictures previewFlag;
    private FlagPictures selectionFlag;
    private Node? editFlagPanel;
    private Button editFlagButton = null!;
    private Button clanFlagPreviewButton = null!;
    private Button randomFlagButton = null!;
    private Button nextBackgroundButton = null!;
    private Button prevBackgroundButton = null!;
    private Button nextPatternButton = null!;
    private Button prevPatternButton = null!;
    private Button nextSymbolButton = null!;
    private Button prevSymbolButton = null!;

    public (int Background, int Pattern, int Symbol, Color Tint) SelectedFlag =>
        (selectedBGIndex, selectedPatternIndex, selectedSymbolIndex, selectedPatternColor);

    /// <summary>The editor takes the form's place, so that nothing of the form peeks around it.</summary>
    public void OnEditClanFlagButtonClick()
    {
        SetEditFlagData();
        editFlagPanel!.SetActive(true);
        createClanPanel.SetActive(false);
    }

    /// <summary>
    /// The choice already lives in the selected fields, so saving only draws it on the form's
    /// sample and swaps the panels back.
    /// </summary>
    public void OnSaveClanFlagButtonClick()
    {
        SetSampleFlagData();
        editFlagPanel!.SetActive(false);
        createClanPanel.SetActive(true);
    }

    /// <summary>
    /// Redraws the editor's pictures only. A caller that wants the draw on the form as well must
    /// call SetSampleFlagData afterwards, as EnterFounding does.
    /// </summary>
    public void OnRandomFlagButtonClick()
    {
        RandomizeFlagData();
        SetEditFlagData();
        OnSymbolColorChangeButtonClick(selectedPatternColor);
    }

    public void OnPrevBGButtonClick() => Step(ref selectedBGIndex, -1);

    public void OnNextBGButtonClick() => Step(ref selectedBGIndex, 1);

    public void OnPrevPatternButtonClick() => Step(ref selectedPatternIndex, -1);

    public void OnNextPatternButtonClick() => Step(ref selectedPatternIndex, 1);

    public void OnPrevSymbolButtonClick() => Step(ref selectedSymbolIndex, -1);

    public void OnNextSymbolButtonClick() => Step(ref selectedSymbolIndex, 1);

    /// <summary>
    /// Recolours the two pattern pictures directly; the indices have not changed, so neither a full
    /// redraw nor new button states are needed.
    /// </summary>
    public void OnSymbolColorChangeButtonClick(Color SelectedColor)
    {
        selectedPatternColor = SelectedColor;
        selectionFlag.Pattern.Color = previewFlag.Pattern.Color = SelectedColor;
    }

    public void RandomizeFlagData()
    {
        selectedBGIndex = RandomGenerator.Random(0, Clans.MaxFlagBackgrounds);
        selectedPatternIndex = RandomGenerator.Random(0, Clans.MaxFlagPatterns);
        selectedSymbolIndex = RandomGenerator.Random(0, Clans.MaxFlagSymbols);
        // The draw counts from 1 and the array from 0, hence the subtraction: a draw of 1 gives
        // white, 2 gives blue.
        selectedPatternColor = DrawnTints[RandomGenerator.Random(1, DrawnTints.Length) - 1];
    }

    public void SetEditFlagData()
    {
        previewFlag.Show(selectedBGIndex, selectedPatternIndex, selectedSymbolIndex, selectedPatternColor);
        // The selection is copied from the preview, so the preview has to be drawn first.
        selectionFlag.Copy(previewFlag);
        SetEditFlagButtonState();
    }

    /// <summary>
    /// An arrow is live only while a step its way stays in range. At index 0 the previous button is
    /// off; at the maximum the next button is off.
    /// </summary>
    public void SetEditFlagButtonState()
    {
        prevBackgroundButton.Interactable = selectedBGIndex > 0;
        prevPatternButton.Interactable = selectedPatternIndex > 0;
        prevSymbolButton.Interactable = selectedSymbolIndex > 0;
        nextBackgroundButton.Interactable = selectedBGIndex < Clans.MaxFlagBackgrounds;
        nextPatternButton.Interactable = selectedPatternIndex < Clans.MaxFlagPatterns;
        nextSymbolButton.Interactable = selectedSymbolIndex < Clans.MaxFlagSymbols;
    }

    public void SetSampleFlagData() =>
        sampleFlag.Show(selectedBGIndex, selectedPatternIndex, selectedSymbolIndex, selectedPatternColor);

    /// <summary>
    /// The pattern's tint travels as SymbolColor, and both places that load a clan's flag read it
    /// back from there. Change all three together, or a saved flag will come back in another
    /// colour.
    /// </summary>
    public LogicProxy.FlagInfo GetFlagInfo() =>
        new()
        {
            BackgroundColor = whiteColorCode,
            BackgroundIndex = selectedBGIndex,
            PatternIndex = selectedPatternIndex,
            SymbolColor = selectedPatternColor,
            SymbolIndex = selectedSymbolIndex,
        };

    /// <summary>
    /// Takes the field by reference, so the new index is in place when SetEditFlagData reads it. It
    /// does not check the range itself: that rests on the button states, which the redraw refreshes
    /// after each step.
    /// </summary>
    private void Step(ref int index, int by)
    {
        index += by;
        SetEditFlagData();
    }

    private void FindFlagButtons()
    {
        editFlagButton = Child<Button>("EditFlagButton");
        clanFlagPreviewButton = Child<Button>("ClanFlagPreviewButton");
        randomFlagButton = Child<Button>("RandomFlagButton");
        (nextBackgroundButton, prevBackgroundButton) = (
            Child<Button>("NextBackgroundButton"),
            Child<Button>("PrevBackgroundButton")
        );
        (nextPatternButton, prevPatternButton) = (
            Child<Button>("NextPatternButton"),
            Child<Button>("PrevPatternButton")
        );
        (nextSymbolButton, prevSymbolButton) = (Child<Button>("NextSymbolButton"), Child<Button>("PrevSymbolButton"));
    }

    private void FindFlagImages()
    {
        editFlagPanel = Child("EditFlagPanel");
        sampleFlag = FlagPictures.Find(Node, "FlagBG", "FlagPattern", "FlagSymbol");
        previewFlag = FlagPictures.Find(Node, "FlagPreviewBG", "FlagPreviewPattern", "FlagPreviewSymbol");
        selectionFlag = FlagPictures.Find(
            Node,
            "SelectedBackgroundImage",
            "SelectedPatternImage",
            "SelectedSymbolImage"
        );
    }

    private void WireFlagEditor()
    {
        Wire(editFlagButton, OnEditClanFlagButtonClick);
        Wire(clanFlagPreviewButton, OnSaveClanFlagButtonClick);
        Wire(randomFlagButton, OnRandomFlagButtonClick);
        Wire(nextBackgroundButton, OnNextBGButtonClick);
        Wire(prevBackgroundButton, OnPrevBGButtonClick);
        Wire(nextPatternButton, OnNextPatternButtonClick);
        Wire(prevPatternButton, OnPrevPatternButtonClick);
        Wire(nextSymbolButton, OnNextSymbolButtonClick);
        Wire(prevSymbolButton, OnPrevSymbolButtonClick);
        // The loop variables are new in each pass, so every button's lambda keeps its own tint.
        foreach (var (button, tint) in TintButtons)
            Wire(Child<Button>(button), () => OnSymbolColorChangeButtonClick(tint));
    }
}
