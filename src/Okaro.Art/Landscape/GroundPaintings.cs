/*
 * Paints the pictures that Scenery puts on the ground materials. Meadow draws in world
 * coordinates, so that each blotch falls on its own place on the map, while Blades and Pebbles
 * draw in pixels and hand Grain a routine for a single mark. Grain owns the canvas, the brush and
 * the dice, and runs that routine once per mark. In both kinds a Model serves only as the source
 * of random numbers.
 */
using SkiaSharp;

namespace Okaro.Art.Landscape;

/// <summary>The textures of the ground: one broad painting, and fine grain that repeats across it.</summary>
internal static class GroundPaintings
{
    private const int MeadowPixels = 512;
    private const int GrainPixels = 512;
    private static readonly Paint Neutral = 0x808080;

    /// <summary>Sunny and lush blotches, darker under the forest, over a square of the world.</summary>
    public static Texture Meadow(float from, float size, float farmSize) =>
        Texture.Paint(
            MeadowPixels,
            MeadowPixels,
            canvas =>
            {
                var dice = new Model(nameof(Meadow));
                canvas.Clear((Grass.Mix(DeepGreen, 0.65)).ToSkia());
                // Scaling and then translating turns world units into pixels: from lands on pixel
                // 0 and from + size on pixel 512, the same mapping as Scenery.PaintingUv. After
                // these two calls the y of the canvas is world z.
                canvas.Scale(MeadowPixels / size);
                canvas.Translate(-from, -from);
                using var brush = new SKPaint
                {
                    IsAntialias = true,
                    Color = Grass.ToSkia(),
                    MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 12),
                };
                // Brighter grass under the farm, from -25 to farmSize + 25, stretched to z -80 on
                // the shore side. It goes down before the blotches, whose half-transparent paint
                // lets it show through.
                canvas.DrawRect(-25, -80, farmSize + 50, farmSize + 105, brush);
                brush.MaskFilter = null;
                for (var i = 0; i < 900; i++)
                {
                    var centre = new SKPoint(
                        (float)dice.Between(-60, farmSize + 60),
                        (float)dice.Between(-40, farmSize + 60)
                    );
                    Blotch(
                        canvas,
                        dice.Pick<Paint>(0xA2CE48, 0x5FA835, 0x6DB53C, 0x93C63F),
                        centre,
                        (float)dice.Between(7, 24),
                        0.5
                    );
                }
            }
        );

    public static Texture Blades() =>
        Grain(
            nameof(Blades),
            1100,
            (canvas, brush, dice) =>
            {
                brush.Color = dice.Pick<Paint>(0x9A929C, 0xA496A0, 0x6E767A, 0x70787C).ToSkia(dice.Between(0.35, 0.8));
                brush.StrokeWidth = 1.7f;
                // Blades lean along the diagonal that the camera sees as up.
                var length = (float)dice.Between(3, 7);
                // The two coordinates share one length but get separate jitter, so a blade strays
                // a little from 45 degrees.
                canvas.DrawLine(0, 0, length + (float)dice.Jitter(2), length + (float)dice.Jitter(2), brush);
            }
        );

    public static Texture Pebbles() =>
        Grain(
            nameof(Pebbles),
            2600,
            (canvas, brush, dice) =>
            {
                brush.Color = dice.Pick<Paint>(0x747064, 0x706658, 0x888C98).ToSkia(dice.Between(0.35, 0.9));
                canvas.DrawCircle(0, 0, (float)dice.Between(1.2, 3.6), brush);
            }
        );

    private static Texture Grain(string name, int marks, Action<SKCanvas, SKPaint, Model> mark)
    {
        const int inset = 5;
        var texture = Texture.Paint(
            GrainPixels,
            GrainPixels,
            canvas =>
            {
                var dice = new Model(name);
                using var brush = new SKPaint { IsAntialias = true, StrokeCap = SKStrokeCap.Round };
                canvas.Clear(Neutral.ToSkia());
                for (var i = 0; i < marks; i++)
                {
                    // SetMatrix replaces the previous translation instead of adding to it, so each
                    // mark can draw around (0, 0) and still land at its own spot.
                    canvas.SetMatrix(
                        SKMatrix.CreateTranslation(
                            (float)dice.Between(2, GrainPixels - inset),
                            (float)dice.Between(2, GrainPixels - inset)
                        )
                    );
                    mark(canvas, brush, dice);
                }
            }
        );
        texture.Repeat = true;
        return texture;
    }

    private static void Blotch(SKCanvas canvas, Paint paint, SKPoint centre, float radius, double strength)
    {
        // The rim has the same colour at strength 0, which lets a blotch fade out without a
        // visible edge.
        using var fade = SKShader.CreateRadialGradient(
            centre,
            radius,
            [paint.ToSkia(strength), paint.ToSkia(0)],
            SKShaderTileMode.Clamp
        );
        using var brush = new SKPaint { Shader = fade };
        canvas.DrawCircle(centre, radius, brush);
    }
}
