/*
 * Gives player cards their shared parts and one way to fill them. OnCreate looks up the children
 * once, by the names that a subclass may override in ChildNames, and has to run before Fill writes
 * to them. Fill sets each part anew, so that a reused cell does not show the last player, and
 * OnDeactivate unhooks the button.
 */
namespace Okaro.UI.Windows;

/// <summary>A player's card in the friend list: avatar, name and level. Its button visits the player's farm.</summary>
public abstract class PlayerCard<T> : PooledCell<T>
    where T : PlayerCard<T>
{
    private static readonly Color Unreachable = new(0.55f, 0.55f, 0.55f);

    private LayoutElement layout = null!;
    private TextExtension nameText = null!;
    private FittedName? fittedName;
    private TextExtension levelText = null!;
    private Image avatarImage = null!;

    protected Button WatchButton { get; private set; } = null!;

    /// <summary>The names of the name, level and avatar under the card.</summary>
    protected virtual (string Name, string Level, string Avatar) ChildNames =>
        ("OwnerNameText", "OwnerLevelText", "OwnerAvatarImage");

    protected void Fill(UserInfo user, Action onWatch, float width, bool canWatch, bool shortens)
    {
        layout.PreferredWidth = width;
        // The FittedName is found or added at the first shortened fill and then reused; a null
        // name is passed on as empty text.
        if (shortens)
            (fittedName ??= nameText.Node.GetOrAdd<FittedName>()).Show(user.Username ?? "");
        else
            nameText.Text = FittedName.Shown(user.Username);
        levelText.Text = UIText.Number((uint)user.Level);
        avatarImage.Sprite = PlayerLook.AvatarOf(user);
        avatarImage.Color = canWatch ? Color.White : Unreachable;
        WatchButton.Rebind(onWatch);
        WatchButton.Interactable = canWatch;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        layout = Node.GetOrAdd<LayoutElement>();
        var (name, level, avatar) = ChildNames;
        nameText = Child<TextExtension>(name);
        levelText = Child<TextExtension>(level);
        avatarImage = Child<Image>(avatar);
        WatchButton = Child<Button>("MapOwnerItemPanel");
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        // Lets go of the caller's handler, so that an idle card does not hold on to it.
        WatchButton.Rebind(null);
    }
}
