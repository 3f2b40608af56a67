/*
 * Renders small scenes without a window and checks single pixels for shadows, tints, layers and
 * image effects. The constructor sets up a camera that looks down on a wide grey ground, and the
 * tests add slabs in the world or sheets on a draw layer. Pixel steps the host by one frame before
 * it captures, so a change to the scene shows in the next reading. Errors that the host collected
 * fail the test when it is disposed of.
 */
using Okaro.Engine;
using Okaro.Engine.Desktop;
using SkiaSharp;

namespace MeadowHold.Tests.Desktop;

/// <summary>Draws small scenes, looking straight down on 160 by 90 world units, and reads the pixels.</summary>
public sealed class DrawingTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Camera camera;

    public DrawingTests()
    {
        var node = new Node("Camera") { Position = new Vector3(0, 100, 0), EulerAngles = new Vector3(90, 0, 0) };
        // The orthographic size is half the height of the view, so 45 shows 90 units.
        camera = node.Attach(new Camera { Orthographic = true, OrthographicSize = 45 });
        // The ground is far wider than the 296 by 184 units that the panning test travels, so the
        // camera stays above it.
        Slab(Vector3.Zero, 4000, Color.Grey).Material.Shader = Shader.Ground;
    }

    public void Dispose()
    {
        Assert.Empty(host.Errors);
        host.Dispose();
    }

    [Fact]
    public void ShadowsFollowTheirCasterAndSurvivePanning()
    {
        var roof = Slab(new Vector3(0, 20, 0), 10, Color.White);
        // Follows the sun's direction through the roof down to height 0. With a direction of (1,
        // -2, 0), the roof at (0, 20, 0) would throw its shadow at (10, 0, 0).
        var shade = Vector3.Zero - Sun.Direction * (20 / Sun.Direction.Y) + roof.Node.Position;
        Assert.True(IsShaded(shade));

        // Further than the map is wide, so that every tile is used again for another place.
        for (int step = 1; step <= 8; step++)
        {
            var stride = new Vector3(37, 0, -23);
            camera.Node.Position += stride;
            // In the first step the camera moves alone and the shadow must stay. Later steps skip
            // the reading, and with it the frame, so camera and roof then move within one frame.
            Assert.True(step > 1 || IsShaded(shade));
            roof.Node.Position += stride;
            Assert.True(IsShaded(shade + stride));
            // The place that the roof has left must be lit again, or an old shadow was kept.
            Assert.False(IsShaded(shade));
            shade += stride;
        }

        roof.Enabled = false;
        Assert.False(IsShaded(shade));
    }

    [Fact]
    public void TintCountsByItsAlphaAndStaysWithItsRenderer()
    {
        var tinted = Slab(new Vector3(-30, 3, 0), 10, Color.Grey);
        var other = Slab(new Vector3(30, 3, 0), 10, Color.Grey);
        var plain = Pixel(tinted.Node.Position);

        // Clear has an alpha of 0, so the tint must change nothing; multiplying by its colour
        // alone would turn the slab black.
        tinted.Material.Color = Color.Clear;
        Assert.Equal(plain, Pixel(tinted.Node.Position));

        tinted.Material.Color = Color.Red;
        Assert.InRange(Pixel(tinted.Node.Position).Green, 0, 10);
        // The second slab was made in the same way and must keep its grey, which shows that the
        // tint is not shared between renderers.
        Assert.InRange(Pixel(other.Node.Position).Green, plain.Green - 2, plain.Green + 2);
    }

    [Fact]
    public void TheInterfaceCoversTheWorldAndACharacterFadesInOverBoth()
    {
        // This slab lies just under the camera, and the blue sheet must hide it all the same.
        Slab(new Vector3(0, 99, 0), 10, Color.Green);
        Cover(DrawLayer.Camera, Screen.Rect, Color.Blue);
        Assert.Equal(SKColors.Blue, Pixel(Vector3.Zero));

        var body = Slab(new Vector3(0, 50, 0), 10, Color.Red);
        var hat = Slab(new Vector3(30, 50, 0), 10, Color.Red);
        // Only the body's material gets the character shader and the alpha below. The hat is its
        // child and has to fade with it through the ForegroundGroup.
        hat.Node.SetParent(body.Node, true);
        body.Node.Add<ForegroundGroup>();
        body.Material.Shader = Shader.UICharacter;
        // Red covers blue by its alpha, so the blue left over is 255 × (1 − alpha): about 127 at
        // one half.
        foreach (var (alpha, blue) in new[] { (0f, 255), (0.5f, 127), (1f, 0) })
        {
            body.Material.SetColor("_Color", Color.White.WithAlpha(alpha));
            Assert.InRange(Pixel(Vector3.Zero).Blue, blue - 4, blue + 4);
            // Height makes no difference in this view, so the point on the ground reads the hat 50
            // units above it.
            Assert.InRange(Pixel(new Vector3(30, 0, 0)).Blue, blue - 4, blue + 4);
        }
    }

    [Fact]
    public void AGreyEffectSparesItsMaskedAreasAndTheOverlay()
    {
        Cover(DrawLayer.Camera, Screen.Rect, Color.Red);
        Cover(DrawLayer.Overlay, new Rect(0, 0, 100, 100), Color.Red);
        var effect = camera.Node.Add<Spotlights>();

        // On a screen of 1600 by 900 these are the centres of the two circles, a point in the
        // overlay's corner and one in the painted upper half of the sprite.
        Vector2[] spared = [new(400, 675), new(1200, 675), new(50, 50), new(800, 340)];
        Assert.All(spared, point => Assert.Equal(SKColors.Red, Pixel(point)));
        // These lie below the first circle, between the two circles and in the unpainted lower
        // half of the sprite, so a mask that is upside down would be noticed.
        Vector2[] greyed = [new(400, 225), new(800, 675), new(800, 200)];
        // Equal red and green mean grey, as the sheet's own red has no green in it.
        Assert.All(greyed, point => Assert.Equal(Pixel(point).Red, Pixel(point).Green));

        effect.Enabled = false;
        Assert.Equal(SKColors.Red, Pixel(greyed[0]));
    }

    [Theory]
    [InlineData("Okaro/CameraShake")]
    [InlineData("Okaro/FXAA")]
    [InlineData("Okaro/Contrast")]
    public void OtherEffectsKeepAnEvenPicture(string shader)
    {
        Cover(DrawLayer.Camera, Screen.Rect, Color.Red);
        var material = new Material(Shader.Find(shader));
        // The two entries keep 0 at 0 and 255 at 255, and pure red has no other channel values.
        material.SetTexture("_ContrastTable", new Texture(2, 1, [0, 255], TextureFormat.SingleChannel));
        camera.Node.Attach(new SinglePass(material));
        Assert.Equal(SKColors.Red, Pixel(Vector3.Zero));
    }

    /// <summary>
    /// Lays a quad flat, facing the camera, with its colour in the vertices. The material's colour
    /// stays free for a test to tint.
    /// </summary>
    private static MeshRenderer Slab(Vector3 position, float size, Color color)
    {
        var node = new Node("Slab")
        {
            Position = position,
            EulerAngles = new Vector3(90, 0, 0),
            LocalScale = Vector3.One * size,
        };
        var mesh = new Mesh([.. Mesh.Quad.Vertices.Select(vertex => vertex with { Color = color })], Mesh.Quad.Indices);
        return node.Attach(new MeshRenderer { Mesh = mesh });
    }

    private static void Cover(DrawLayer layer, Rect clip, Color color) =>
        RenderScene.Add(new Sheet(layer, clip, color));

    /// <summary>
    /// Meant for points on the bare grey ground, where a red below 105 counts as shadow.
    /// </summary>
    private bool IsShaded(Vector3 point) => Pixel(point).Red < 105;

    private SKColor Pixel(Vector3 point) => Pixel((Vector2)camera.WorldToScreenPoint(point));

    /// <summary>
    /// The picture is a tenth of the screen's size and counts rows from the top, while screen
    /// points count from the bottom. On 1600 by 900, (400, 675) reads column 40 and row 22. Alpha
    /// is set to 255 so that only the colours are compared.
    /// </summary>
    private SKColor Pixel(Vector2 point)
    {
        host.Step();
        using var picture = Screenshot.Capture(Screen.Width / 10, Screen.Height / 10);
        return picture.GetPixel((int)point.X / 10, (int)(Screen.Height - point.Y) / 10).WithAlpha(255);
    }

    private sealed record Sheet(DrawLayer Layer, Rect Clip, Color Color) : IDrawable
    {
        /// <summary>
        /// The quad spans the whole screen and the clip cuts it down to the wanted part.
        /// </summary>
        public void Submit(DrawList list) =>
            list[Layer]
                .AddQuad(
                    null,
                    Vector3.Zero,
                    Vector3.Right * Screen.Width,
                    Vector3.Up * Screen.Height,
                    Color,
                    clip: Clip
                );
    }

    private sealed class SinglePass(Material material) : Component, IImageEffect
    {
        public void OnRenderImage(RenderTexture source, RenderTexture destination) =>
            Graphics.Blit(source, destination, material);
    }

    private sealed class Spotlights : Component, IImageEffect
    {
        private readonly RenderTexture mask = new(Screen.Width, Screen.Height, 24, TextureFormat.SingleChannel);

        public void OnRenderImage(RenderTexture source, RenderTexture destination)
        {
            // The mask outlives the frame, so it is cleared first. Each pass then reads what is
            // drawn so far and writes it back with its own shape added.
            Graphics.Clear(mask, Color.Black);
            var circle = new Material(Shader.CircleMask);
            circle.SetFloat("_Radius", 0.05f);
            foreach (float x in new[] { 0.25f, 0.75f })
            {
                // Centres are fractions of the screen, so x 0.25 and y 0.75 fall on (400, 675).
                circle.SetVector("_Center", x, 0.75f);
                Graphics.Blit(mask, mask, circle);
            }

            var sprite = new Material(Shader.SpriteMask);
            sprite.SetTexture("_Sprite", Texture.Paint(16, 16, canvas => canvas.DrawRect(0, 0, 16, 8, new SKPaint())));
            // Left, bottom, width and height as fractions: 720 to 880 across and 180 to 360 up.
            // Only the upper 8 of the sprite's 16 rows are painted, so 270 to 360 is spared.
            sprite.SetVector("_Bounds", 0.45f, 0.2f, 0.1f, 0.2f);
            Graphics.Blit(mask, mask, sprite);

            var grey = new Material(Shader.GrayScale);
            foreach (string scale in new[] { "Scale", "RScale", "GScale", "BScale" })
                grey.SetFloat(scale, 0.5f);
            grey.SetTexture("GrayScaleMask", mask);
            Graphics.Blit(source, destination, grey);
        }
    }
}
