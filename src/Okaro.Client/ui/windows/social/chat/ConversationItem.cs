namespace Okaro.UI.Windows;

/// <summary>A player in a list of conversations; a tap raises what the list gave it.</summary>
public sealed class ConversationItem : PooledCell<ConversationItem>
{
    private TextExtension nameText = null!;
    private Button userButton = null!;
    private LayoutElement layout = null!;
    private Image card = null!;

    /// <summary>The tint of the row whose conversation is shown.</summary>
    public Color pickedColor { get; set; } = new(1, 0.8901961f, 0.6509804f, 1);

    /// <summary>Whose row it is.</summary>
    public UUID Shown { get; private set; } = UUID.Invalid;

    public void SetData(Action OnClickAction, UserInfo userInfo, float height)
    {
        Shown = userInfo.UUID;
        nameText.Text = PlayerLook.NameOf(userInfo);
        userButton.Rebind(OnClickAction);
        layout.PreferredHeight = height;
    }

    public void ShowPicked(bool isPicked) => card.Color = isPicked ? pickedColor : Color.White;

    protected override void OnCreate()
    {
        base.OnCreate();
        nameText = Child<TextExtension>("SenderText");
        (userButton, layout, card) = (Node.Get<Button>()!, Node.Get<LayoutElement>()!, Node.Get<Image>()!);
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        userButton.Rebind(null);
    }
}
