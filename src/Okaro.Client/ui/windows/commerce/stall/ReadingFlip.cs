namespace Okaro.UI.Windows;

/// <summary>Turns an arrow or a switch about its vertical axis in a right-to-left language, so that it points along the reading.</summary>
public sealed class ReadingFlip : UIMonoBehavior
{
    protected override void OnActivate()
    {
        base.OnActivate();
        var scale = Node.LocalScale;
        Node.LocalScale = scale with { X = MathF.Abs(scale.X) * (UIText.IsRightToLeft ? -1 : 1) };
    }
}
