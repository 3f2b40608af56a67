namespace Okaro.Utilities.AdSystem;

/// <summary>The game's own advert: a few seconds of a moving picture over everything, which can be closed early.</summary>
public sealed class LocalAdvertPlayer : UIMonoBehavior
{
    private const string PREFAB = "Adverts/AdvertPlayer";
    private const float HOP_HEIGHT = 34f;
    private const float HOP_TIME = 0.38f;
    private const float HOP_STAGGER = 0.17f;

    public float Duration = 5f;
    public Image Progress = null!;
    public Button CloseButton = null!;
    public Node Rays = null!;
    public Node[] Dancers = [];

    private Action<bool>? onClosed;

    /// <summary>Shows the advert, and later tells whether it was watched to its end. False when it can't be shown.</summary>
    public static bool Show(Action<bool> onClosed)
    {
        var player = AssetsManager.Instance.CreateFromPrefab<LocalAdvertPlayer>(PREFAB, inApplicationLifetime: true);
        player?.onClosed = onClosed;
        return player is not null;
    }

    protected override void OnBegin()
    {
        base.OnBegin();
        CloseButton.Clicked.Add(() => Close(watched: false));
        Tween
            .Value(Node, 0f, 1f, Duration, share => Progress.FillAmount = share)
            .OnComplete(() => Close(watched: true));
        Tween.Spin(Rays, Vector3.Forward, 60f, Duration);
        foreach (var (index, dancer) in Dancers.Index())
            Tween
                .MoveAnchored(dancer, dancer.AnchoredPosition + new Vector2(0f, HOP_HEIGHT), HOP_TIME)
                .Eased(Ease.OutQuad)
                .After(index * HOP_STAGGER)
                .PingPong();
    }

    private void Close(bool watched)
    {
        var report = onClosed;
        onClosed = null;
        Node.Destroy();
        report?.Invoke(watched);
    }
}
