namespace Okaro.UI.Windows;

// The player's name, picture, level and experience.
public sealed partial class MainMenuWindow
{
    private TextExtension userLevelText = null!;
    private TextExtension userXPText = null!;
    private Image userXPFillBar = null!;
    private TextExtension userNameText = null!;
    private Image userAvatarIcon = null!;
    private OpacityGroup plate = null!;

    private static uint XPCap => LevelUpManager.Instance.GetLevelXPCap(CurrentPlayer.Level);

    // The last level has no cap, and a full bar.
    private static float XPShare => XPCap == 0 ? 1 : (float)CurrentPlayer.XP / XPCap;

    /// <summary>The argument is the level just reached, or 0 when nothing has changed.</summary>
    public void SetUserLevel(uint level)
    {
        if (!GameStarted)
            return;
        userLevelText.Text = UIText.Number(CurrentPlayer.Level);
        userXPFillBar.FillAmount = XPShare;
        userXPText.Text = UIText.Count(CurrentPlayer.XP, XPCap);
        ShowDockButton();
        if (level == QUEST_HELPER_RESTART_LEVEL || level > maximumQuestHelperLevel)
            DeactiveQuestHelper();
    }

    public void SetUserXP(uint added)
    {
        var (xp, share) = (CurrentPlayer.XP, XPShare);
        TweenValue(userXPFillBar.FillAmount < share ? userXPFillBar.FillAmount : 0, share, userXPFillBar);
        TweenValue(Counting.Before(xp, added), xp, userXPText, UIText.Whole(XPCap));
    }

    public void SetUserInfo()
    {
        if (!GameStarted)
            return;
        var player = UserManager.Instance.User.Info;
        (userNameText.Text, userAvatarIcon.Sprite) = (PlayerLook.NameOf(player), PlayerLook.AvatarOf(player));
    }

    /// <summary>
    /// Told by the clan's chat as it slides. Its panel takes a share of the screen's width that reaches over the near end
    /// of the player's plate at any shape, so the plate steps aside while the panel is in, and comes back once it is out.
    /// </summary>
    public void ChatPanelStateChange(bool ChatPanelIsInside)
    {
        Tween.Cancel(plate.Node);
        plate.BlocksRaycasts = !ChatPanelIsInside;
        Tween.Alpha(plate, ChatPanelIsInside ? 0 : 1, ShowWindowAnimateTime);
    }

    // The chat's panel goes out with the HUD, and may have had no time to say so by when the HUD comes again.
    private void ShowPlateAtOnce()
    {
        if (WindowsManager.Instance.FindWindow(nameof(ClanChatWindow)) is ClanChatWindow { IsPanelInside: true })
            return;
        Tween.Cancel(plate.Node);
        (plate.Alpha, plate.BlocksRaycasts) = (1, true);
    }

    private void FindPlayerPanel()
    {
        plate = Child("UserLevelStat_Panel").GetOrAdd<OpacityGroup>();
        userLevelText = Child<TextExtension>("UserLevel_Text");
        userXPText = Child<TextExtension>("UserExprienceValueText");
        userXPFillBar = Child<Image>("UserExprienceFillBar_Image");
        userNameText = Child<TextExtension>("UserName_Text");
        userAvatarIcon = Child<Image>("UserAvtaraIcon");
    }
}
