namespace Okaro.UI;

/// <summary>An image whose colour can swing to a glow colour and back.</summary>
public sealed class UIImage : Image
{
    /// <summary>The glow colour. The image's own is <see cref="Tint"/>.</summary>
    public new Color Color { get; set; } = Color.White;

    public Color Tint
    {
        get => base.Color;
        set => base.Color = value;
    }

    /// <summary>Seconds for each way.</summary>
    public float RefreshTime { get; set; } = 0.1f;
    public int LoopsForLerp { get; set; } = 2;

    public void EnableGlowEffect() => Glow(LoopsForLerp, Color);

    public void EnableGlowEffect(int loops) => Glow(loops, Color);

    public void EnableGlowEffect(Action? actionArg) => EnableGlowEffect(LoopsForLerp, actionArg);

    public void EnableGlowEffect(int loops, Action? actionArg) => Glow(loops, Color).OnComplete(actionArg);

    /// <summary>Glows until it is cancelled.</summary>
    public void EnableGlowEffect(Color colorArg) => Glow(Tween.Forever, colorArg);

    public void EnableGlowEffect(int loops, Color colorArg) => Glow(loops, colorArg);

    /// <summary>Leaves the colour where it is.</summary>
    public void CancelGlowEffect() => Tween.Cancel(Node);

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        CancelGlowEffect();
    }

    private Tween Glow(int loops, Color glow) =>
        Tween.Colors(Node, Tint, glow, RefreshTime, color => Tint = color).PingPong(loops);
}
