using ListedClan = Okaro.Logic.CoreLogic.LogicProxy.GetClansDataResult.ClanInfo;

namespace Okaro.UI.Windows;

/// <summary>
/// A clan that a search found or the server suggests, with its flag, its room and a button to join; a private clan,
/// whose leaders answer first, is applied to.
/// </summary>
public sealed class ClanSearchItem : PooledCell<ClanSearchItem>
{
    private TextExtension clanNameText = null!;
    private TextExtension clanCodeText = null!;
    private TextExtension clanCountText = null!;
    private TextExtension minLevelText = null!;
    private Button joinClanButton = null!;
    private TextExtension joinText = null!;
    private Image clanFlagBG = null!;
    private Image clanFlagPattern = null!;
    private Image clanFlagSymbol = null!;
    private LayoutElement layout = null!;
    private float leastButtonWidth;
    private float labelMargins;

    public StringID joinID { get; set; }
    public StringID applyID { get; set; }

    /// <summary>What the button says, greyed, once the player has applied.</summary>
    public StringID appliedID { get; set; }

    public ListedClan? Shown { get; private set; }

    public void SetData(ListedClan ClanData, Action OnJoinClick, float height)
    {
        Shown = ClanData;
        clanNameText.Text = UIText.Literal(ClanData.Name);
        clanCodeText.Text = UIText.Literal(ClanData.Code.Value);
        clanCountText.Text = UIText.Count(ClanData.MemberCount, ClanData.MaximumMemberCount);
        minLevelText.Text = UIText.Number(ClanData.MinimumLevelToJoin);
        layout.PreferredHeight = height;
        new FlagPictures(clanFlagBG, clanFlagPattern, clanFlagSymbol).Show(ClanData.Flag);
        joinClanButton.Rebind(OnJoinClick);
        FitButtonToItsWords();
        ShowApplication();
    }

    /// <summary>Marks the clan applied to when it is this row's, and clears an earlier application elsewhere.</summary>
    public void ShowAppliedTo(ClanCode clan)
    {
        if (Shown is not { IsPrivate: true } shown)
            return;
        Shown = shown with { HasApplied = shown.Code == clan };
        ShowApplication();
    }

    /// <summary>
    /// The button is as wide as the longest of the words that it may say, so that one row's says its own at the size of
    /// the next row's.
    /// </summary>
    private void FitButtonToItsWords()
    {
        var widest = ((StringID[])[joinID, applyID, appliedID]).Max(word =>
            TextMeasurer.Measure(word.Text, joinText.FontSize, joinText.Bold).X
        );
        var needed = MathF.Ceiling(widest + 2 * joinText.OutlineWidth * joinText.FontSize) + labelMargins;
        joinClanButton.Node.SizeDelta = joinClanButton.Node.SizeDelta with { X = MathF.Max(leastButtonWidth, needed) };
    }

    private void ShowApplication()
    {
        var clan = Shown!;
        joinText.Text = (
            clan.HasApplied ? appliedID
            : clan.IsPrivate ? applyID
            : joinID
        ).Text;
        joinClanButton.Interactable = !clan.HasApplied;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        layout = Node.Get<LayoutElement>()!;
        (clanNameText, clanCodeText) = (Child<TextExtension>("ClanNameText"), Child<TextExtension>("ClanCodeText"));
        clanCountText = Child<TextExtension>("ClanCountText");
        minLevelText = Child<TextExtension>("JoinRequirementLevelValue");
        joinClanButton = Child<Button>("JoinClanButton");
        joinText = Child<TextExtension>("JoinText");
        leastButtonWidth = joinClanButton.Node.SizeDelta.X;
        labelMargins = joinClanButton.Node.Size.X - joinText.Node.Size.X;
        clanFlagBG = Child<Image>("ClanFlagBG");
        clanFlagPattern = Child<Image>("ClanFlagPattern");
        clanFlagSymbol = Child<Image>("ClanFlagSymbol");
    }
}
