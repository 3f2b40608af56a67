namespace Okaro.UI.Windows;

/// <summary>Asks before gems are spent. The caller's action does the spending.</summary>
public sealed class GemConsumeWindow : WindowBase
{
    private const int UNASKED_PRICE = 1;
    private const float FINISH_DELAY = 0.1f;

    private Button consumeButton = null!;
    private Button cancelButton = null!;
    private TextExtension gemCountText = null!;
    private TextExtension titleText = null!;
    private Action? finishAction;
    private int skipCost;
    private GemConsumeType consumeType;
    private string? question;

    public enum GemConsumeType
    {
        DefaultType,
        AddSlotType,
        SkipLevelType,
        QuestSkipHintsType,
        BuyItemsType,
        CancelItemType,
        UpgradeStorageLimit,
        ExpansionType,
    }

    public static GemConsumeWindow Instance => Kept2D<GemConsumeWindow>();

    public StringID DefaultText { get; set; }
    public StringID AddSlotText { get; set; }
    public StringID SkipLevelText { get; set; }
    public StringID QuestSkipText { get; set; }
    public StringID BuyItemText { get; set; }
    public StringID CanceItemText { get; set; }
    public StringID UpgradeStorageItemText { get; set; }
    public StringID ExpansionGemSkip { get; set; }

    public bool isOpen { get; private set; }

    /// <summary>The gems that the question shows, which its consume action is to take.</summary>
    public uint Price => (uint)skipCost;

    private StringID? Title =>
        consumeType switch
        {
            GemConsumeType.DefaultType => DefaultText,
            GemConsumeType.AddSlotType => AddSlotText,
            GemConsumeType.SkipLevelType => SkipLevelText,
            GemConsumeType.QuestSkipHintsType => QuestSkipText,
            GemConsumeType.BuyItemsType => BuyItemText,
            GemConsumeType.CancelItemType => CanceItemText,
            GemConsumeType.UpgradeStorageLimit => UpgradeStorageItemText,
            GemConsumeType.ExpansionType => ExpansionGemSkip,
            _ => null,
        };

    /// <summary>The typed way to show the window; without a parent it stands on the screen canvas.</summary>
    public static void Ask(
        uint gems,
        Action consume,
        Action? finish = null,
        GemConsumeType type = GemConsumeType.DefaultType,
        Node? parent = null
    ) => Instance.Show(new UnsignedInteger(gems), consume, finish, parent, type);

    /// <summary>Asks in the caller's own words, such as one that names what the gems buy.</summary>
    public static void AskWith(string question, uint gems, Action consume, Action? finish, Node? parent) =>
        Instance.Show(new UnsignedInteger(gems), consume, finish, parent, GemConsumeType.BuyItemsType, question);

    /// <summary>Takes the price, the consume action, the finish action, the new parent and, optionally, the kind and the question.</summary>
    public override void Show(params object?[] arguments)
    {
        base.Show(arguments);
        isOpen = true;
        skipCost = (int)((UnsignedInteger)arguments[0]!).GetValue();
        var consume = (Action)arguments[1]!;
        finishAction = (Action?)arguments[2];
        consumeType = Argument(arguments, 4, GemConsumeType.DefaultType);
        question = Argument<string?>(arguments, 5, null);
        MoveUnder(Argument(arguments, 3, WindowsManager.Instance.Canvas2D.Transform));

        if (skipCost <= UNASKED_PRICE)
        {
            if (skipCost == UNASKED_PRICE)
                consume();
            Close();
            return;
        }

        gemCountText.Text = UIText.Number(skipCost);
        if (question is not null)
            titleText.Text = question;
        else if (Title is { } title)
            titleText.Text = title.Text;
        consumeButton.Rebind(consume);
        consumeButton.Clicked.Add(Close);
        cancelButton.Rebind(Close);
    }

    /// <summary>
    /// For a price that falls while the question stands, as that of a wait that runs down: the question shows the price
    /// of the moment, and goes once nothing is left to pay.
    /// </summary>
    public void Reprice(uint gems)
    {
        if (!isOpen || gems == skipCost)
            return;
        if (gems < UNASKED_PRICE)
        {
            Close();
            return;
        }
        skipCost = (int)gems;
        gemCountText.Text = UIText.Number(skipCost);
    }

    public override void Close()
    {
        base.Close();
        isOpen = false;
        if (finishAction is not null)
            DelayedCall(finishAction, FINISH_DELAY);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        consumeButton = Child<Button>("ConsumeButton");
        cancelButton = Child<Button>("CancelButton");
        gemCountText = Child<TextExtension>("GemCountText");
        titleText = Child<TextExtension>("TitleText");
    }

    private void MoveUnder(Node parent)
    {
        Node.SetParent(parent, keepWorld: false);
        Node.SetAsLastSibling();
        ScreenLayers.Put(Node, Layer);

        // A caller's panel may stand at the screen's edge, where the question would not fit.
        var screen = WindowsManager.Instance.Canvas2D;
        if (Canvas.RootOf(parent) == screen.Canvas)
            Node.Position = screen.Transform.Position;
    }
}
