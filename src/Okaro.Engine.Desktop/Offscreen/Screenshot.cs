using SkiaSharp;

namespace Okaro.Engine.Desktop;

/// <summary>Takes pictures of the latest frame at full quality, whichever host ran it.</summary>
public static class Screenshot
{
    private static readonly Lock Gate = new();
    private static OffscreenRenderer? renderer;

    public static SKBitmap Capture(int width = 1280, int height = 720)
    {
        lock (Gate)
            return (renderer ??= new OffscreenRenderer(Quality.Full)).Capture(RenderScene.DrawList, width, height);
    }

    /// <summary>Writes a PNG file, making its folder if need be.</summary>
    public static void Save(string path, int width = 1280, int height = 720)
    {
        using var bitmap = Capture(width, height);
        Save(bitmap, path);
    }

    public static void Save(SKBitmap bitmap, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = File.Create(path);
        bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
    }
}
