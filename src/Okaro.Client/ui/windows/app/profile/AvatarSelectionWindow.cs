/*
 * Show clears the old selection and starts the pop-in, whose callback, AddAvatars, fills the grid
 * and marks the player's present picture. Taps move the mark by way of Select, and only the
 * confirm button sends the choice through Player.Set. The window then closes when that call
 * reports back.
 */
namespace Okaro.UI.Windows;

/// <summary>Lets the player choose a picture.</summary>
public sealed class AvatarSelectionWindow : WindowBase
{
    private const int AVATAR_COUNT = 18;

    public float avatarsColumnCount = 4;
    public float avatarsRowCount = 3;

    private readonly List<AvatarItem> avatarsList = [];
    private Node avatarsPanel = null!;
    private Button selectAvatarButton = null!;
    private AvatarItem? selectedAvatar;
    private Node avatarsMaskPanel = null!;
    private Node avatarsContentPanel = null!;
    private GridLayout avatarsGridLayout = null!;

    private static UserInfo Player => UserManager.Instance.User.Info;

    public override void Show(params object?[] arguments)
    {
        base.Show(arguments);
        selectAvatarButton.Interactable = true;
        // Until AddAvatars has run nothing is selected, and a tap on confirm then merely closes
        // the window.
        Select(null);
        this.PopIn(avatarsPanel, AddAvatars);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        AvatarItem.Pool.Factory = new AvatarItemFactory();
        (avatarsPanel, avatarsMaskPanel) = (Child("AvatarsPanel"), Child("AvatarsMaskPanel"));
        avatarsContentPanel = Child("AvatarsContentPanel");
        avatarsGridLayout = avatarsContentPanel.Get<GridLayout>()!;
        selectAvatarButton = Bind("ConfirmAvatarButton", OnConfirmAvatarButtonClick);
        Bind("CloseButton", Close);
    }

    private void AddAvatars()
    {
        SetGridCellSize(avatarsGridLayout, avatarsMaskPanel, avatarsRowCount, avatarsColumnCount);
        avatarsList.Fill(
            avatarsContentPanel,
            Enumerable.Range(0, AVATAR_COUNT).Select(index => (uint)index),
            (item, index) => item.SetData(index, PlayerLook.Avatar(index), () => OnAvatarClick(item))
        );
        // Items stand in index order, so the index doubles as the list position: 17 picks the last
        // one, while 18 or more falls back to the first.
        Select(avatarsList[Player.AvatarIndex < AVATAR_COUNT ? (int)Player.AvatarIndex : 0]);
    }

    private void OnAvatarClick(AvatarItem item) => Select(item);

    private void Select(AvatarItem? item)
    {
        // The old mark goes before the new one comes, so one item at most is marked, and tapping
        // the selected item again leaves it marked.
        selectedAvatar?.SetAvatarStatus(false);
        selectedAvatar = item;
        item?.SetAvatarStatus(true);
    }

    private void OnConfirmAvatarButtonClick()
    {
        if (selectedAvatar is null || selectedAvatar.AvatarIndex == Player.AvatarIndex)
        {
            Close();
            return;
        }

        // Keeps a second tap from sending the choice twice. Show turns the button on again.
        selectAvatarButton.Interactable = false;
        // Set takes name, address and picture together, so the first two are passed on as they
        // are, with null turned into an empty string.
        Player.Set(Player.Username ?? "", Player.Email ?? "", selectedAvatar.AvatarIndex, CloseIfOpen);
    }

    private void CloseIfOpen()
    {
        // The answer may come when the window is already minimized, and then there is nothing to
        // close.
        if (!Minimized)
            Close();
    }

    public sealed class AvatarItemFactory : CellFactory<AvatarItem>;
}
