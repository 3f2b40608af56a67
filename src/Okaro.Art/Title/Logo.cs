/*
 * Makes a sprite of a name, painted by a callback that turns the name into one outline, fits it to
 * the canvas and draws it in four layers. The layers go from the widest swell to the narrowest, so
 * each leaves a border of the earlier ones showing. They share the canvas's transform, so swells
 * and depths scale with the lettering.
 */
using Okaro.Engine.UI;
using SkiaSharp;

namespace Okaro.Art.Title;

/// <summary>The game's name in golden letters that stand out from a brown and a cream rim.</summary>
internal static class Logo
{
    private const int Width = 1500;
    private const int Height = 420;
    private const float Margin = 64;
    private const float Depth = 16;

    private static readonly SKColor[] Gilding = [new(0xFFFFF7B0), new(0xFFFFD23C), new(0xFFF59A1B)];
    private static readonly SKColor Rim = new(0xFF6B3A17);
    private static readonly SKColor Halo = new(0xFFFFF6E0);
    private static readonly SKColor Side = new(0xFFC4620F);

    public static Sprite Of(string name) =>
        new(name, new(Width, Height), () => Texture.Paint(Width, Height, canvas => Draw(canvas, name)));

    private static void Draw(SKCanvas canvas, string name)
    {
        using var letters = Lettering.Outline(name, size: 240);
        var box = letters.TightBounds;
        canvas.Translate(Width / 2f, (Height - Depth) / 2);
        // The smaller ratio keeps the whole name within the margins: a box of 1000 by 200 gives
        // 1.372 across and 1.46 down, so 1.372 is used.
        canvas.Scale(Math.Min((Width - 2 * Margin) / box.Width, (Height - 2 * Margin) / box.Height));
        canvas.Translate(-box.MidX, -box.MidY);

        Layer(Halo, swell: 68, depth: Depth);
        Layer(Rim, swell: 42, depth: Depth);
        Layer(Side, swell: 8, depth: Depth * 0.6f);
        using var gilding = SKShader.CreateLinearGradient(
            new(0, box.Top),
            new(0, box.Bottom),
            Gilding,
            SKShaderTileMode.Clamp
        );
        Layer(SKColors.White, swell: 8, depth: 0, gilding);

        void Layer(SKColor color, float swell, float depth, SKShader? shader = null)
        {
            using var paint = new SKPaint
            {
                Color = color,
                Shader = shader,
                IsAntialias = true,
                Style = SKPaintStyle.StrokeAndFill,
                StrokeWidth = swell,
                StrokeJoin = SKStrokeJoin.Round,
            };
            // The lowered copy goes first, so that the one at 0 covers it and leaves just its
            // lower edge as thickness.
            foreach (var drop in (float[])[depth, 0])
            {
                canvas.Translate(0, drop);
                canvas.DrawPath(letters, paint);
                canvas.Translate(0, -drop);
            }
        }
    }
}
