/*
 * Turns a sprite into one world-space quad, sized from its pixels, and adds it to a sprite layer
 * unless its bounds are out of view.
 */
namespace Okaro.Engine;

/// <summary>Draws a sprite in the world, unlit, centred on its node and lying in the node's x-y plane.</summary>
public sealed class SpriteRenderer : Renderer, IFadeable
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public float PixelsPerUnit { get; set; } = 100;
    public int SortingOrder { get; set; }

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    public override Bounds Bounds => new Bounds(Vector3.Zero, (Vector3)Size).Transformed(Node.LocalToWorld);

    /// <summary>
    /// Bleed widens both sides: 96 pixels with a bleed of 2 make 100, or 1 unit at the default
    /// scale.
    /// </summary>
    private Vector2 Size =>
        Sprite is null ? Vector2.Zero : (Sprite.Size + Vector2.One * (2 * Sprite.Bleed)) / PixelsPerUnit;

    public override void Submit(DrawList list)
    {
        if (Sprite is null || !list.Sees(Bounds))
            return;

        var center = Node.Position;
        // Subtracting the centre leaves a half-axis that carries the node's rotation and scale, as
        // AddQuad expects.
        var right = Node.ToWorld(Vector3.Right * (Size.X / 2)) - center;
        var up = Node.ToWorld(Vector3.Up * (Size.Y / 2)) - center;
        var layer = SharedMaterial.RenderQueue >= Material.OverlayQueue ? DrawLayer.WorldOnTop : DrawLayer.World;
        list[layer].AddQuad(Sprite.Texture, center, right, up, Color, order: SortingOrder);
    }
}
