/*
 * Draws one pooled shop tab and animates it with two independent sets of tweens. Those held by the
 * board's node slide the anchors and the tint between the ordinary and the chosen look; those held
 * by the icon's node make it hop while the new tag shows. SetCategoryData fills the cell and sets
 * the ordinary look at once, InteractState animates later changes, and deactivation stops both
 * sets so that the cell can be used again.
 */
namespace Okaro.UI.Windows;

/// <summary>A tab of the building shop. It sticks out further when chosen, and hops while it has new buildings.</summary>
public sealed class ConstructionBuildingCategoryItem : PooledCell<ConstructionBuildingCategoryItem>
{
    private const float LOOK_CHANGE_TIME = 0.5f;
    private const float HOP_GAP = 4;
    private const float HOP_TIME = 0.2f;
    private const float HOP_SCALE = 1.25f;
    private const float HOP_HEIGHT_SHARE = 1 / 15f;
    private const float WIGGLE_TIME = 0.3f;
    private const float WIGGLE_DEGREES_PER_WIDTH = 1 / 50f;

    /// <summary>
    /// The max values belong to the chosen tab and the min values to the ordinary one: the board's
    /// right anchor moves from 0.94 to 1, while icon and title move left.
    /// </summary>
    public Vector2 maxBoardValue = new(1, 1);
    public Vector2 minBoardValue = new(0.94f, 1);
    public Vector2 maxIcondValue = new(0.78f, 0.3f);
    public Vector2 minIconValue = new(0.82f, 0.3f);
    public Vector2 maxTitleValue = new(0.78f, 0.03f);
    public Vector2 minTitleValue = new(0.81f, 0.03f);
    public Color disableColor = new(118 / 255f, 118 / 255f, 118 / 255f, 1);

    private Button button = null!;
    private Image board = null!;
    private Image icon = null!;
    private Node titleBack = null!;
    private TextExtension titleText = null!;
    private Node newTag = null!;
    private TextExtension newTagText = null!;
    private float nextQuestIconAnimationTime;

    public bool NewTagStateProp
    {
        get => newTag.ActiveSelf;
        set => newTag.SetActive(value);
    }

    public void SetCategoryData(
        Action OnCategoryClick,
        string CategoryIcon,
        int layerValue,
        int layerNameID,
        bool NewTagState,
        string countText
    )
    {
        button.Rebind(OnCategoryClick);
        button.Interactable = true;
        // Tutorials find a tab by these two names.
        Node.Name = "ShopCategory" + CategoryIcon.Split(' ')[0];
        icon.Node.Name = "ShopLayer" + UIText.Number(layerValue);
        icon.Sprite = GameResources.LoadShopIcon(CategoryIcon);
        titleText.Text = LocalizationManager.Instance.Get(layerNameID).Value;
        NewTagStateProp = NewTagState;
        newTagText.Text = countText;

        // A slide left over from an earlier use would overwrite the anchors set below.
        Tween.Cancel(board.Node);
        Tint(disableColor);
        (board.Node.AnchorMax, icon.Node.AnchorMin, titleBack.AnchorMin) = (minBoardValue, minIconValue, minTitleValue);
    }

    /// <summary>True gives the ordinary, clickable look; false the chosen one.</summary>
    public void InteractState(bool state, bool RemoveNewTag)
    {
        // Stops only the slides and the tint; a hop runs on the icon's node and goes on.
        Tween.Cancel(board.Node);
        SlideAnchor(
            board.Node.AnchorMax,
            state ? minBoardValue : maxBoardValue,
            anchor => board.Node.AnchorMax = anchor
        );
        SlideAnchor(icon.Node.AnchorMin, state ? minIconValue : maxIcondValue, anchor => icon.Node.AnchorMin = anchor);
        SlideAnchor(titleBack.AnchorMin, state ? minTitleValue : maxTitleValue, anchor => titleBack.AnchorMin = anchor);
        Tween.Colors(board.Node, board.Color, state ? disableColor : Color.White, LOOK_CHANGE_TIME, Tint);
        button.Interactable = state;
        if (RemoveNewTag)
            NewTagStateProp = false;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        button = Node.Get<Button>()!;
        board = Child<Image>("BoardPanel");
        icon = Child<Image>("CategoryIcon_Image");
        titleBack = Child("TitleBack");
        titleText = Child<TextExtension>("TitleText");
        newTag = Child("NewTag");
        newTagText = Child<TextExtension>("NewTagText");
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (NewTagStateProp && Time.Now > nextQuestIconAnimationTime)
            Hop();
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        button.Clicked.Clear();
        Tween.Cancel(board.Node);
        Tween.Cancel(icon.Node);
        // Cancelling may catch the icon in mid-hop, so it is put back to rest by hand, after the
        // tweens that would move it again.
        Raise(0);
        Turn(0);
    }

    private void Tint(Color color) => board.Color = icon.Color = titleText.Color = color;

    /// <summary>
    /// Callers pass the present anchor as the start, so a slide cut short goes on without a jump.
    /// Between 0.94 and 1, a share of 0.5 gives 0.97.
    /// </summary>
    private void SlideAnchor(Vector2 from, Vector2 to, Action<Vector2> apply) =>
        Tween.Value(board.Node, 0, 1, LOOK_CHANGE_TIME, share => apply(from + (to - from) * share)).Eased(Ease.Spring);

    private void Hop()
    {
        // Counted from the start of the hop and set before the tweens, so that the next frame
        // starts no second one.
        nextQuestIconAnimationTime = Time.Now + HOP_GAP;
        Tween.Value(icon.Node, 0, 1, HOP_TIME, Raise).OnComplete(Wiggle);
    }

    /// <summary>
    /// The swing grows with the icon: a width of 100 gives 2 degrees.
    /// </summary>
    private void Wiggle() =>
        Tween
            .Value(icon.Node, 0, icon.Node.Size.X * WIGGLE_DEGREES_PER_WIDTH, WIGGLE_TIME, Turn)
            .Eased(Ease.Shake)
            .PingPong(1)
            .OnComplete(Land);

    private void Land()
    {
        Turn(0);
        Tween.Value(icon.Node, 1, 0, HOP_TIME, Raise);
    }

    /// <summary>
    /// Share 0 is rest, at normal size and anchored position zero; share 1 is the top, where an
    /// icon 90 high is 1.25 times its size and 6 up.
    /// </summary>
    private void Raise(float share)
    {
        icon.Node.LocalScale = Vector3.One * (1 + (HOP_SCALE - 1) * share);
        icon.Node.AnchoredPosition = Vector2.Up * (icon.Node.Size.Y * HOP_HEIGHT_SHARE * share);
    }

    private void Turn(float degrees) => icon.Node.LocalEulerAngles = new Vector3(0, 0, degrees);
}
