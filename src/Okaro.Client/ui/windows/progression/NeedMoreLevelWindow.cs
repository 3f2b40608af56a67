namespace Okaro.UI.Windows;

/// <summary>Tells the player that something stays locked until a higher level.</summary>
public sealed class NeedMoreLevelWindow : WindowBase
{
    private TextExtension descriptionText = null!;
    private TextExtension levelText = null!;
    private Button okButton = null!;

    public static NeedMoreLevelWindow Instance => Kept2D<NeedMoreLevelWindow>();

    public StringID DescriptionID { get; set; }

    /// <summary>Shows the notice, and says so, when the player is below the level. A negative level locks nothing.</summary>
    public static bool ShowIfBelow(int requiredLevel)
    {
        if (CurrentPlayer.Level >= requiredLevel)
            return false;
        Instance.Show(UIText.Number(requiredLevel));
        return true;
    }

    /// <summary>Takes the required level as text.</summary>
    public override void Show(params object?[] arguments)
    {
        base.Show(arguments);
        var level = (string)arguments[0]!;
        descriptionText.Text = DescriptionID.With(level);
        levelText.Text = level;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        descriptionText = Child<TextExtension>("DescriptionText");
        levelText = Child<TextExtension>("LevelText");
        okButton = Child<Button>("OkButton");
        AddListenerToButtonClick(okButton, Close);
        AddListenerToButtonClick(Child<Button>("CloseButton"), Close);
        CloseControl = CloseControls.ByCode;
    }
}
