namespace Okaro.Engine.UI;

/// <summary>Gives a node the size that its text, layout or layout element asks for.</summary>
public sealed class SizeFitter : LayoutController
{
    public bool Horizontal { get; set; }
    public bool Vertical { get; set; }

    private Vector2 Fitted
    {
        get
        {
            var preferred = LayoutElement.PreferredSizeOf(Node);
            return new Vector2(Horizontal ? preferred.X : Node.Size.X, Vertical ? preferred.Y : Node.Size.Y);
        }
    }

    private protected override int Fingerprint() => HashCode.Combine(Node.Size, Fitted);

    private protected override void Arrange() => Node.Size = Fitted;
}
