/*
 * Draws the shapes that GrayScaleEffect leaves in colour. Each area owns a material, its setters
 * write the shape into that material, and Render blits the mask through it. Circles and rectangles
 * need one blit, while an interface element needs one for each of its images. GrayScaleEffect
 * passes the same texture as source and target, so shapes add up in one mask.
 */
namespace Okaro.Shaders.PostProcessEffectSystem;

public sealed partial class GrayScaleEffect
{
    /// <summary>A shape that keeps its colour. Places and sizes are fractions of the screen.</summary>
    public abstract class Area(Shader shader)
    {
        protected const string CENTER = "_Center";
        protected const string BOUNDS = "_Bounds";

        public Material Material { get; } = new(shader);

        /// <summary>Adds the shape to the mask.</summary>
        public virtual void Render(RenderTexture lastMask, RenderTexture target) =>
            Graphics.Blit(lastMask, target, Material);
    }

    public sealed class CircleArea() : Area(Shader.CircleMask)
    {
        public void SetCenter(Vector2 center) => Material.SetVector(CENTER, center.X, center.Y);

        public void SetRadius(float radius) => Material.SetFloat("_Radius", radius);
    }

    public sealed class RectangleArea() : Area(Shader.RectangleMask)
    {
        /// <summary>
        /// Takes two opposite corners, unlike UIArea, which fills the same shader property with a
        /// corner and a size.
        /// </summary>
        public void SetBounds(float minX, float minY, float maxX, float maxY) =>
            Material.SetVector(BOUNDS, minX, minY, maxX, maxY);

        public void SetCenter(Vector3 center) => Material.SetVector(CENTER, center.X, center.Y, center.Z);
    }

    /// <summary>The outlines of the images of an interface element.</summary>
    public sealed class UIArea() : Area(Shader.SpriteMask)
    {
        /// <summary>
        /// Collected once by SetElement, so images that are added or become visible later count
        /// only after another call. A null element leaves nothing to draw.
        /// </summary>
        private Image[] images = [];

        // An invisible image, which is only there to be tapped, would leave its whole rectangle coloured.
        public void SetElement(Node? element) =>
            images = Array.FindAll(element?.GetAllInChildren<Image>() ?? [], image => image.Color.A > 0);

        public override void Render(RenderTexture lastMask, RenderTexture target)
        {
            foreach (var image in images)
            {
                // The element may have lost images since they were collected.
                if (!image.IsAlive)
                    continue;
                var drawn = DrawnRect(image);
                // An image without a sprite is a plain rectangle, which a white texture
                // reproduces.
                Material.SetTexture("_Sprite", image.Sprite?.Texture ?? Texture.White);
                Material.SetVector(
                    BOUNDS,
                    drawn.X / Screen.Width,
                    drawn.Y / Screen.Height,
                    drawn.Width / Screen.Width,
                    drawn.Height / Screen.Height
                );
                // The material holds one sprite and one set of bounds, so each image must be
                // blitted before the next overwrites them.
                base.Render(lastMask, target);
            }
        }

        /// <summary>
        /// An image that preserves its aspect keeps its full height and is centred across its
        /// rectangle. For example, a 100 by 50 sprite in a rectangle 300 wide and 100 high, at x
        /// 10, is drawn 200 wide at x 60.
        /// </summary>
        private static Rect DrawnRect(Image image)
        {
            var rect = image.Node.Get3DUIScreenRect();
            var width = image is { PreserveAspect: true, Sprite: { } sprite }
                ? sprite.Size.X * rect.Height / sprite.Size.Y
                : rect.Width;
            return new Rect(rect.X + (rect.Width - width) / 2f, rect.Y, width, rect.Height);
        }
    }
}
