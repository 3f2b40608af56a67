/*
 * Runs one form in two modes: founding a new clan and editing the player's own. EnterFounding and
 * EnterEditing prepare the shared fields, flag and buttons for their mode, and the confirming
 * click checks the input, raises the busy overlay and sends the request. The result arrives later
 * through the OnCreateClan and OnEditClan handlers, of which the failing ones lower the overlay
 * and leave the form as it was filled in. The Find methods must run before WireFounding, which
 * uses the controls they fetch.
 */
namespace Okaro.UI.Windows;

// The form that founds a clan, and that its owner edits it with.
public sealed partial class ClanWindow
{
    /// <summary>
    /// Both the starting value of the form's level and the floor below which the decrease button
    /// will not take it.
    /// </summary>
    public const uint MIN_LEVEL_TO_JOIN = 5;
    /// <summary>
    /// The level itself is enough: a player at 9 is turned away and one at 10 may found.
    /// </summary>
    public const uint LEVEL_TO_FOUND = 10;

    private UnsignedInteger minLevelToJoinValue = MIN_LEVEL_TO_JOIN;

    private InputField nameInputField = null!;
    private InputField descriptionInputField = null!;
    private TextExtension clanNameInputFieldText = null!;
    private TextExtension clanDesInputFieldText = null!;
    private Toggle privateToggle = null!;
    private TextExtension minLevelText = null!;
    private TextExtension createClanPriceText = null!;
    private Node canCreatePanel = null!;
    private Node priceRow = null!;
    private Button increaseLevelButton = null!;
    private Button decreaseLevelButton = null!;
    private Button createClanButton = null!;
    private Button editClanConfirmButton = null!;

    /// <summary>
    /// Turns down only null and the empty string; length and characters are not examined here.
    /// </summary>
    public static bool IsNameApproved(string? text) => !string.IsNullOrEmpty(text);

    public static bool IsDescriptionApproved(string? text) => !string.IsNullOrEmpty(text);

    /// <summary>The notice shows below the founding level.</summary>
    public void CheckCreateClanRequirements() => canCreatePanel.SetActive(CurrentPlayer.Level < LEVEL_TO_FOUND);

    /// <summary>
    /// Has to follow each change of the level, since it refreshes both the buttons and the number
    /// shown. At 5 the decrease button is off; at the maximum level the increase button is off.
    /// </summary>
    public void SetMinLevelButtonsState()
    {
        decreaseLevelButton.Interactable = minLevelToJoinValue > MIN_LEVEL_TO_JOIN;
        increaseLevelButton.Interactable = minLevelToJoinValue < (uint)LevelUpManager.Instance.MaxLevel;
        minLevelText.Text = UIText.Number(minLevelToJoinValue);
    }

    public void OnDecreaseMinimumLevelToJoinClick()
    {
        // The bound is tested again here, so the value holds its range even if the button state is
        // out of date.
        if (minLevelToJoinValue > MIN_LEVEL_TO_JOIN)
            minLevelToJoinValue--;
        SetMinLevelButtonsState();
    }

    public void OnIncreaseMinimumLevelToJoinClick()
    {
        if (minLevelToJoinValue < (uint)LevelUpManager.Instance.MaxLevel)
            minLevelToJoinValue++;
        SetMinLevelButtonsState();
    }

    /// <summary>The level is checked here too, so that nothing is paid on the device for a founding that must fail.</summary>
    public void OnCreateClanButtonClick()
    {
        // The checks form one chain, so the player sees one warning at a time, the first that
        // applies. With an empty name and too little coin, only the name is reported.
        if (!IsNameApproved(nameInputField.Text))
            Warn(invalidNameText);
        else if (!IsDescriptionApproved(descriptionInputField.Text))
            Warn(invalidDescriptionText);
        else if (CurrentPlayer.Level < LEVEL_TO_FOUND)
            Warn(notEnoughLevelText);
        else if (!ResourcesManager.Instance.HasBalance(Clans.CreateClanPrice, 0))
            Warn(notEnoughCoinText);
        else
        {
            // The overlay goes up before the request leaves, so an answer that came at once would
            // still find it up and could lower it.
            SetLoadingState(true);
            Clans.CreateClan(FormName, FormDescription, privateToggle.IsOn, minLevelToJoinValue, GetFlagInfo());
        }
    }

    public void OnEditClanButtonClick() => ChangeWindowState(WindowState.EditClan);

    public void OnEditClanConfirmButtonClick()
    {
        // Only the texts are checked: the founding level and the price do not apply to a clan that
        // exists.
        if (!IsNameApproved(nameInputField.Text))
            Warn(invalidNameText);
        else if (!IsDescriptionApproved(descriptionInputField.Text))
            Warn(invalidDescriptionText);
        else
        {
            SetLoadingState(true);
            Clans.EditClan(FormName, FormDescription, privateToggle.IsOn, minLevelToJoinValue, GetFlagInfo());
        }
    }

    private string FormName => nameInputField.Text;

    private string FormDescription => descriptionInputField.Text;

    private void EnterFounding()
    {
        OpenTab(createClanPanel, createClanMenuButton);
        ShowTheFormFor(isFounding: true);
        CheckCreateClanRequirements();
        createClanPriceText.Text = UIText.Number(Clans.CreateClanPrice.Amount);
        // Each entry into founding starts from a newly drawn flag. This fills the selected fields
        // and the editor's pictures, and SetSampleFlagData below then puts the same flag on the
        // form, so it must come later.
        OnRandomFlagButtonClick();
        SetMinLevelButtonsState();
        SetSampleFlagData();
    }

    private void EnterEditing()
    {
        // Without a clan there is nothing to edit, and the method leaves before it has touched the
        // form.
        if (Clan is not { } clan)
            return;
        // OpenTab is not called on this path, so the menu button is set by hand here and the panel
        // is opened at the end, once it is filled.
        createClanMenuButton.Interactable = false;
        ShowTheFormFor(isFounding: false);
        canCreatePanel.SetActive(false);
        // A negative level is raised to 0 before the cast; unchecked, -1 would turn into
        // 4294967295. A level of 0 to 4 is kept as it is, with the decrease button off.
        minLevelToJoinValue = (uint)Math.Max(0, clan.MinimumLevelToJoin);
        // The input and its separate label both receive the clan's text, so the label does not
        // depend on the input announcing a change made by code.
        clanNameInputFieldText.Text = nameInputField.Text = clan.Name;
        clanDesInputFieldText.Text = descriptionInputField.Text = clan.Description;
        // A clan without a flag leaves the selected fields as they were, and the sample below is
        // drawn from those.
        if (clan.Flag is { } flag)
            (selectedPatternColor, selectedSymbolIndex, selectedBGIndex, selectedPatternIndex) = (
                flag.SymbolColor,
                flag.SymbolIndex,
                flag.BackgroundIndex,
                flag.PatternIndex
            );
        privateToggle.IsOn = clan.IsPrivate;
        SetMinLevelButtonsState();
        SetSampleFlagData();
        createClanPanel.SetActive(true);
    }

    /// <summary>
    /// Founding has a price, and a clanless player may look for a clan instead; an edit costs nothing, and the owner
    /// has a clan already, so the form shows neither.
    /// </summary>
    private void ShowTheFormFor(bool isFounding)
    {
        createClanButton.Node.SetActive(isFounding);
        editClanConfirmButton.Node.SetActive(!isFounding);
        priceRow.SetActive(isFounding);
        joinAClanButton.Node.SetActive(isFounding);
    }

    private void OnCreateClanNotEnoughResource()
    {
        Warn(notEnoughCoinText);
        SetLoadingState(false);
    }

    /// <summary>The device may have paid for what the server refused, so the purse is read again.</summary>
    private void OnCreateClanFailed()
    {
        Warn(createClanErrorText);
        SetLoadingState(false);
    }

    /// <summary>
    /// Success changes nothing here; in particular, this handler does not lower the overlay that
    /// the click raised.
    /// </summary>
    private void OnCreateClanDone() { }

    private void OnEditClanFailed()
    {
        Warn(timeOutText);
        SetLoadingState(false);
    }

    private void OnEditClanDone() { }

    private void FindFoundingButtons()
    {
        (increaseLevelButton, decreaseLevelButton) = (
            Child<Button>("IncreaseLevelButton"),
            Child<Button>("DecreaseLevelButton")
        );
        createClanButton = Child<Button>("CreateClanButton");
        editClanConfirmButton = Child<Button>("EditClanConfirmButton");
    }

    private void FindFoundingPanels()
    {
        nameInputField = Child<InputField>("NameInputField");
        descriptionInputField = Child<InputField>("DescriptionInputField");
        canCreatePanel = Child("CanCreatePanel");
        priceRow = Child("PriceRow");
    }

    private void FindFoundingTexts()
    {
        privateToggle = Child<Toggle>("PrivateToggle");
        clanNameInputFieldText = Child<TextExtension>("ClanNameInputFieldText");
        clanDesInputFieldText = Child<TextExtension>("ClanDesInputFieldText");
        minLevelText = Child<TextExtension>("MinLevelText");
        createClanPriceText = Child<TextExtension>("CreateClanPriceText");
    }

    private void WireFounding()
    {
        Wire(increaseLevelButton, OnIncreaseMinimumLevelToJoinClick);
        Wire(decreaseLevelButton, OnDecreaseMinimumLevelToJoinClick);
        Wire(createClanButton, OnCreateClanButtonClick);
        Wire(editClanConfirmButton, OnEditClanConfirmButtonClick);
        Mirror(nameInputField, clanNameInputFieldText);
        Mirror(descriptionInputField, clanDesInputFieldText);
    }

    /// <summary>The label follows the input as it is typed, and when the typing ends.</summary>
    private static void Mirror(InputField input, TextExtension label)
    {
        // Handlers are added, not replaced, so this should run once for each input. The search box
        // uses it too.
        input.ValueChanged.Add(text => label.Text = text);
        input.EditEnded.Add(text => label.Text = text);
    }
}
