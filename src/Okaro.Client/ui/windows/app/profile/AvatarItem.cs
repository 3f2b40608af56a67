/*
 * A pooled cell that shows one avatar, carries its index and passes a tap on to the handler given
 * in SetData. It does not mark itself when tapped: its owner decides which cell is selected and
 * calls SetAvatarStatus.
 */
namespace Okaro.UI.Windows;

/// <summary>One picture to choose from.</summary>
public sealed class AvatarItem : PooledCell<AvatarItem>
{
    private Image avatarIconImage = null!;
    private Node selectedAvatarGameObject = null!;
    private Button avatarItemButton = null!;

    public uint AvatarIndex { get; private set; }

    public void SetData(uint avatarIndex, Sprite? avatarIcon, Action OnAvatarClick)
    {
        (AvatarIndex, avatarIconImage.Sprite) = (avatarIndex, avatarIcon);
        avatarItemButton.Rebind(OnAvatarClick);
    }

    public void SetAvatarStatus(bool IsSelected) => selectedAvatarGameObject.SetActive(IsSelected);

    public override void GoOutOfPool()
    {
        // A cell may have been selected in its former use, so the mark is cleared before it is
        // shown again.
        base.GoOutOfPool();
        SetAvatarStatus(false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        avatarIconImage = Child<Image>("AvatarIconImage");
        selectedAvatarGameObject = Child("SelectedIconImage");
        avatarItemButton = Node.Get<Button>()!;
        SetAvatarStatus(false);
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        // Drops the owner's handler along with whatever it captured. SetData must run again before
        // the cell answers taps.
        avatarItemButton.Rebind(null);
    }
}
