namespace Okaro.Engine.UI;

/// <summary>What a node inherits from those above it on a canvas.</summary>
internal struct BranchState(Canvas canvas)
{
    public readonly Canvas Canvas = canvas;
    public Matrix4x4 Placement = canvas.Placement;
    public Color Tint = Color.White;
    public Rect? Clip;
    public int Order;
    public bool Grey;
    public bool PassesPointer;
}
