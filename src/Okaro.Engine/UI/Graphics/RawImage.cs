namespace Okaro.Engine.UI;

/// <summary>Shows a texture, or a part of it, stretched over the rectangle.</summary>
public class RawImage : Graphic
{
    public Texture? Texture { get; set; }
    public Rect UvRect
    {
        get;
        set => Change(ref field, value);
    } = new(0, 0, 1, 1);
    public override Texture? MainTexture => Texture;

    protected override void BuildMesh(GraphicMesh mesh) => mesh.AddQuad(Node.Rect, UvRect, Color.White);
}
