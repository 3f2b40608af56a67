/*
 * Borrows a pooled label, moves and fades it with two tweens, and returns it to the pool when the
 * fade completes.
 */
using Okaro.UI.Items;

namespace Okaro.Utilities.DebugDraw;

/// <summary>A label that floats upward and fades away.</summary>
public sealed class DrawText : DrawInfo
{
    private const float FINAL_HEIGHT = 10f;
    private const float FADE_SECONDS = 1f;

    public string Text { get; set; } = "";

    /// <summary>Seconds before the label begins to fade.</summary>
    public float FadeDelay { get; set; }

    public Vector3 Position { get; set; }

    public override void Draw()
    {
        var pool = ObjectPool<DebugTextInfo>.Instance;
        var label = pool.GetFromPool();
        label.SetData(Text, Color, Position);
        // The height is an end position, not a distance. With a FadeDelay of 2 the move takes 3
        // seconds and the fade fills the last one.
        Tween.Move(label.Node, label.Node.Position.SetY(FINAL_HEIGHT), FadeDelay + FADE_SECONDS);
        Tween.Alpha(label.DebugText, 0f, FADE_SECONDS).After(FadeDelay).OnComplete(() => pool.SendToPool(label));
    }
}
