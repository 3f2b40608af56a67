/*
 * Paints the catalogue's entries and then its portraits into pages of up to sixty captioned icons,
 * and saves each page as a numbered PNG. The one automatic check is that an icon is not nearly
 * empty; anything subtler is left to whoever opens the sheets.
 */
using Okaro.Art;
using Okaro.Art.Icons;
using Okaro.Engine;
using SkiaSharp;

namespace MeadowHold.Tests.Art;

/// <summary>Draws every model's icon, and leaves the sheets to be looked at.</summary>
public sealed class ContactSheetTests
{
    private const int Columns = 10;
    private const int Rows = 6;
    private const int Cell = IconPainter.Size;
    private const int Caption = 18;

    [Fact]
    public void EveryIconFillsAFairShareOfItsPicture()
    {
        foreach (var (page, entries) in Catalogue.Entries.Concat(Catalogue.Portraits).Chunk(Columns * Rows).Index())
        {
            // The row count is rounded up before it is multiplied: 13 entries give (13 + 9) / 10 =
            // 2 rows, so a short last page gets a shorter sheet.
            using var sheet = new SKBitmap(Columns * Cell, (entries.Length + Columns - 1) / Columns * (Cell + Caption));
            using var canvas = new SKCanvas(sheet);
            using var font = new SKFont { Size = 13 };
            using var ink = new SKPaint { Color = SKColors.SaddleBrown, IsAntialias = true };
            canvas.Clear(new SKColor(0xFFFBECC8));
            foreach (var (i, entry) in entries.Index())
            {
                using var icon = IconPainter.Paint(entry.BuildForIcon(), entry.Shot, Cell);
                Assert.True(
                    icon.Pixels.Count(pixel => pixel.Alpha > 0) > Cell * Cell / 12,
                    $"{entry.Name} is nearly empty"
                );
                // Integer division picks the row: entry 13 lands in column 3 of row 1.
                var (x, y) = (i % Columns * Cell, i / Columns * (Cell + Caption));
                canvas.DrawBitmap(icon, x, y, SKSamplingOptions.Default);
                canvas.DrawText(
                    $"{entry.Name} {entry.Build().TriangleCount}",
                    x + Cell / 2,
                    y + Cell + 11,
                    SKTextAlign.Center,
                    font,
                    ink
                );
            }
            // A page is written only after its icons have passed, so a failing one leaves its own
            // sheet unsaved.
            var folder = Directory.CreateDirectory(Path.Combine(ContentFolder.Root, "..", "artifacts", "screens"));
            using var file = File.Create(Path.Combine(folder.FullName, $"icons-{page + 1}.png"));
            sheet.Encode(file, SKEncodedImageFormat.Png, 100);
        }
    }
}
