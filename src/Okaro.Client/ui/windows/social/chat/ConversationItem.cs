namespace Okaro.UI.Windows;

/// <summary>A player in a list of conversations; a tap raises what the list gave it.</summary>
public sealed class ConversationItem : PooledCell<ConversationItem>
{
    private TextExtension nameText = null!;
    private Button userButton = null!;
    private LayoutElement layout = null!;

    public void SetData(Action OnClickAction, UserInfo userInfo, float height)
    {
        nameText.Text = PlayerLook.NameOf(userInfo);
        userButton.Rebind(OnClickAction);
        layout.PreferredHeight = height;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        nameText = Child<TextExtension>("SenderText");
        (userButton, layout) = (Node.Get<Button>()!, Node.Get<LayoutElement>()!);
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        userButton.Rebind(null);
    }
}
