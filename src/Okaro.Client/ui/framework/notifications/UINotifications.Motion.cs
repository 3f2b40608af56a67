namespace Okaro.UI;

public sealed partial class UINotifications
{
    private const int MAX_TRAIL_ICONS = 7;
    private const float TRAIL_GAP = 0.1f;
    private const float TRAIL_SCATTER = 50f;
    private const float START_SCALE = 0.5f;
    private const float LINGER_TIME = 0.75f;
    private const float TOAST_TIME = 1.5f;
    private const int TOAST_RISE = Screen.Height / 4;
    private const float RECIPE_GAP = 12;
    private const int RECIPE_TOAST_LINES = 3;
    private const float EDGE_GAP = 40;

    private static readonly Vector2 IconAnchorMin = new(0.45f, 0.45f);
    private static readonly Vector2 IconAnchorMax = new(0.55f, 0.55f);

    private readonly float tweenObjectTime = 2f;
    private readonly List<Node> flying = [];

    private static ObjectPool<CollectedNotificationItem> Items => ObjectPool<CollectedNotificationItem>.Instance;
    private static ObjectPool<CollectedNotificationText> Texts => ObjectPool<CollectedNotificationText>.Instance;

    private static float Scatter() => RandomGenerator.Random(-TRAIL_SCATTER, TRAIL_SCATTER);

    private void Land(CollectedNotificationItem item, Action? onComplete)
    {
        Tween.Cancel(item.Node);
        item.SetImageState(false);
        item.SetParticleEmition(0);
        // Its count stays a moment where it landed, and under a window that opens meanwhile too.
        DelayedCall(
            () =>
            {
                flying.Remove(item.Node);
                Items.SendToPool(item);
            },
            LINGER_TIME
        );
        onComplete?.Invoke();
    }

    private void Release(NotificationData data)
    {
        var caption = $"+{data.Amount}";
        if (!data.NeedTrail)
        {
            Fly(data, caption, Vector2.Zero);
            return;
        }
        for (var icon = 1; icon <= Math.Min(MAX_TRAIL_ICONS, data.Amount); icon++)
        {
            var text = icon == 1 ? caption : "";
            DelayedCall(() => Fly(data, text, new Vector2(Scatter(), Scatter())), icon * TRAIL_GAP);
        }
    }

    private void Fly(NotificationData data, string caption, Vector2 offset)
    {
        if (Items.GetFromPool() is not { } item)
        {
            data.OnComplete?.Invoke();
            return;
        }
        item.SetData(data.Sprite, caption);
        item.SetParticleState(false);
        item.SetSize(IconAnchorMin, IconAnchorMax);

        var node = item.Node;
        var start = GetScreenPosition(data.StartPosition).XY + offset;
        // Without a target the icon still shows what was earned, and stays where it is.
        var target = data.EndPosition.IsAlive ? GetScreenPosition(data.EndPosition.Position).XY : start;
        PutOnTop(node, start, FlightLayer);
        flying.Add(node);
        node.LocalScale = Vector3.One * START_SCALE;

        var half = tweenObjectTime / 2f;
        Tween.Scale(node, Vector3.One, half);
        Tween
            .Value(node, start.X, target.X, half, x => node.AnchoredPosition = new Vector2(x, node.AnchoredPosition.Y))
            .After(half);
        Tween
            .Value(node, start.Y, target.Y, half, y => node.AnchoredPosition = new Vector2(node.AnchoredPosition.X, y))
            .After(half)
            .Eased(Ease.InQuad)
            .OnComplete(() => Land(item, data.OnComplete));
    }

    private void ShowToast(TextNotificationData data)
    {
        if (Texts.GetFromPool() is not { } toast)
            return;
        PutOnTop(toast.Node, Vector2.Zero);
        toast.SetData(data.NotificationText, data.TextColor);
        var path = ClearPath(toast);
        toast.Node.AnchoredPosition = OnCanvas(path.From);
        toast.FadeOut(TOAST_TIME / 2f).After(TOAST_TIME / 2f);
        Tween
            .Value(
                toast.Node,
                0f,
                1f,
                TOAST_TIME,
                progress =>
                {
                    // The window may draw a button under it meanwhile, such as the card of a request just sent.
                    if (!ToastPath.Fits(path, Canvas.ScreenRectOf(toast.Node).Size, FrontButtons()))
                        path = ClearPath(toast);
                    toast.Node.AnchoredPosition = OnCanvas(Vector2.Lerp(path.From, path.To, progress));
                }
            )
            .OnComplete(() =>
            {
                Tween.Cancel(toast.Node);
                Texts.SendToPool(toast);
            });
    }

    // A refusal is read while the player looks for the next button, so it must hide none of them.
    private ToastPath ClearPath(CollectedNotificationText toast)
    {
        var (buttons, panel) = (FrontButtons(), FrontPanel());
        if (ShownRecipe() is { } recipe && BesideRecipe(toast, recipe, buttons) is { } beside)
            return beside;
        var path = ClearPath(toast, buttons, panel);
        // A panel full of buttons may leave no room on it: then the toast rises where the screen has some.
        return panel is null || ToastPath.Fits(path, Canvas.ScreenRectOf(toast.Node).Size, buttons)
            ? path
            : ClearPath(toast, buttons, null);
    }

    private ToastPath ClearPath(CollectedNotificationText toast, IReadOnlyList<Rect> buttons, Rect? panel)
    {
        var hud = HudButtons();
        var path = ToastPath.Clear(
            Canvas.ScreenRectOf(toast.Node).Size,
            TOAST_RISE * Scale,
            buttons,
            Widest,
            panel,
            hud
        );
        if (path.Widest >= Canvas.ScreenRectOf(toast.Node).Size.X)
            return path;
        toast.Narrow(path.Widest / Scale);
        return ToastPath.Clear(Canvas.ScreenRectOf(toast.Node).Size, TOAST_RISE * Scale, buttons, Widest, panel, hud);
    }

    /// <summary>
    /// What a held product lacks is said right under its recipe, or over it: there it covers neither the recipe nor the
    /// products beside which the recipe stands. In three lines where there is room, else as narrow as the recipe; none
    /// where even that would cover a button.
    /// </summary>
    private ToastPath? BesideRecipe(CollectedNotificationText toast, Rect recipe, IReadOnlyList<Rect> buttons)
    {
        var threeLines = Math.Min(Math.Max(recipe.Width, toast.WidthInLines(RECIPE_TOAST_LINES) * Scale), Widest);
        foreach (var width in (float[])[threeLines, recipe.Width])
        {
            toast.Narrow(width / Scale);
            var size = Canvas.ScreenRectOf(toast.Node).Size;
            var x = Math.Clamp(recipe.Center.X, EDGE_GAP + size.X / 2f, Screen.Width - EDGE_GAP - size.X / 2f);
            foreach (var y in (float[])[recipe.Y - RECIPE_GAP - size.Y / 2f, recipe.YMax + RECIPE_GAP + size.Y / 2f])
            {
                var at = new Vector2(x, y);
                var path = new ToastPath(at, at, size.X, new Rect(0, 0, Screen.Width, Screen.Height));
                if (ToastPath.Fits(path, size, buttons))
                    return path;
            }
        }
        return null;
    }

    private static Rect? ShownRecipe() =>
        FrontWindow()
            ?.Node.GetAllInChildren<ItemCostWindow>()
            .Where(recipe => recipe.Node.ActiveInHierarchy)
            .Select(recipe => Canvas.ScreenRectOf(recipe.Node))
            .Cast<Rect?>()
            .FirstOrDefault();

    // Banners and the HUD stand apart: the window in front is the one the player works in.
    private static WindowBase? FrontWindow()
    {
        var screen = WindowsManager.Instance.Canvas2D.Transform;
        return WindowsManager
            .Instance.Windows.Where(window => window.IsAlive && window.IsUp && window.Node.IsWithin(screen))
            .Where(window => window.Layer is ScreenLayer.Windows or ScreenLayer.Dialogs)
            .OrderBy(window => ScreenLayers.SortingOrderOf(window.Node))
            .ThenBy(window => window.Node.SiblingIndex)
            .LastOrDefault();
    }

    // The recipe that holding a product opens is read beside the toast that says what it lacks, and kept clear too.
    private static IReadOnlyList<Rect> FrontButtons() => [.. ButtonsOfFrontWindow().Concat(OpenWorldPanels())];

    // A panel over the farm, such as the seeds beside a field, lies in the world under every toast: it is kept clear.
    private static IEnumerable<Rect> OpenWorldPanels() =>
        WindowsManager
            .Instance.Windows.OfType<WorldProductionPanel>()
            .Where(panel => panel.IsAlive && panel.IsUp)
            .SelectMany(panel => panel.ScreenRects);

    private static IReadOnlyList<Rect> ButtonsOfFrontWindow() =>
        FrontWindow() is { } front
            ?
            [
                .. front
                    .Node.GetAllInChildren<Button>()
                    .Where(button => button.Node.ActiveInHierarchy)
                    .Select(button => Canvas.ScreenRectOf(button.Node))
                    .Concat(
                        front
                            .Node.GetAllInChildren<ItemCostWindow>()
                            .Where(recipe => recipe.Node.ActiveInHierarchy)
                            .Select(recipe => Canvas.ScreenRectOf(recipe.Node))
                    )
                    .Concat(ProductsOf(front))
                    .Concat(WordsOf(front))
                    .Where(rect => !IsBackdrop(rect)),
            ]
            : [];

    // A product is picked up and carried, so its card is a control as a button is: a refusal that names it is read
    // beside it, never over it.
    private static IEnumerable<Rect> ProductsOf(WindowBase front) =>
        front
            .Node.GetAllInChildren<ProductionMaterialItem>()
            .Where(product => product.Node.ActiveInHierarchy)
            .Select(product => Canvas.ScreenRectOf(product.Node));

    // The window's own lines, such as what its hint and its barn say under the products, are not written over either:
    // where they are written, not the whole of the field that holds them.
    private static IEnumerable<Rect> WordsOf(WindowBase front) =>
        front
            .Node.GetAllInChildren<TextView>()
            .Where(text => text.Node.ActiveInHierarchy && text.Text.Length > 0)
            .Select(text => Canvas.ScreenRectOf(text.Node, text.TextBounds));

    // What the HUD shows beside the window, which a toast pushed out to the screen's edge keeps off.
    private static IReadOnlyList<Rect> HudButtons() =>
        [
            .. WindowsManager
                .Instance.Windows.Where(window => window.IsAlive && window.IsUp && window.Layer is ScreenLayer.Hud)
                .SelectMany(window => window.Node.GetAllInChildren<Button>())
                .Where(button => button.Node.ActiveInHierarchy)
                .Select(button => Canvas.ScreenRectOf(button.Node))
                .Where(rect => !IsBackdrop(rect)),
        ];

    // The largest picture of the window that is no backdrop: its frame, on which a toast is read whole.
    private static Rect? FrontPanel() =>
        FrontWindow()
            ?.Node.GetAllInChildren<Image>()
            .Where(image => image.Node.ActiveInHierarchy)
            .Select(image => Canvas.ScreenRectOf(image.Node))
            .Where(rect => !IsBackdrop(rect))
            .OrderByDescending(rect => rect.Width * rect.Height)
            .Cast<Rect?>()
            .FirstOrDefault();

    // A tap anywhere beside the window may close it; that is no control to keep clear.
    private static bool IsBackdrop(Rect rect) => rect.Width >= Screen.Width && rect.Height >= Screen.Height;

    // On a narrow screen a long toast keeps off the edges, rather than running from one to the other.
    private static float Widest => Screen.Width - 2 * EDGE_GAP;

    // Logical pixels of the screen for each unit of the canvas.
    private float Scale => Screen.Width / canvasRect.Size.X;

    private Vector2 OnCanvas(Vector2 onScreen) => (onScreen - new Vector2(Screen.Width, Screen.Height) / 2f) / Scale;

    /// <summary>
    /// Over the farm a flight is drawn over everything but questions; while a window is open it passes under it, so
    /// that it covers none of the window's counts, buttons and titles, and is seen again where it reaches the HUD.
    /// </summary>
    private static ScreenLayer FlightLayer =>
        WindowsManager.Instance.IsAnyUp(ScreenLayer.Windows) || WindowsManager.Instance.IsAnyUp(ScreenLayer.Dialogs)
            ? ScreenLayer.Hud
            : ScreenLayer.Banners;

    // A window that opens while goods are on their way draws over them from then on, as over those that leave after.
    private void KeepFlightsUnderWindows()
    {
        if (flying.Count == 0)
            return;
        var layer = FlightLayer;
        foreach (var node in flying)
        {
            if (node.Get<Canvas>() is { } canvas && canvas.SortingOrder != (int)layer - Canvas.OrderAbove(node))
                ScreenLayers.Put(node, layer);
        }
    }

    private void PutOnTop(Node piece, Vector2 position, ScreenLayer layer = ScreenLayer.Banners)
    {
        piece.SetParent(canvas2DTransform, keepWorld: false);
        piece.SetAsLastSibling();
        ScreenLayers.Put(piece, layer);
        piece.AnchoredPosition = position;
    }
}
