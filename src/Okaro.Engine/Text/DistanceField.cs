namespace Okaro.Engine.UI;

/// <summary>Turns an anti-aliased shape into distances from its edge, which stay sharp when magnified.</summary>
internal static class DistanceField
{
    private const float Far = 1e9f;

    /// <summary>In place: 128 on the edge, 255 and 0 at <paramref name="spread"/> pixels inside and outside.</summary>
    public static void FromCoverage(Span<byte> pixels, int width, int height, int spread)
    {
        var outside = new float[pixels.Length];
        var inside = new float[pixels.Length];
        for (var i = 0; i < pixels.Length; i++)
        {
            // A partly covered pixel tells how far from its centre the edge passes.
            var gap = 0.5f - pixels[i] / 255f;
            outside[i] =
                pixels[i] == 0 ? Far
                : gap > 0 ? gap * gap
                : 0;
            inside[i] =
                pixels[i] == 255 ? Far
                : gap < 0 ? gap * gap
                : 0;
        }
        Transform(outside, width, height);
        Transform(inside, width, height);
        for (var i = 0; i < pixels.Length; i++)
        {
            var distance = MathF.Sqrt(inside[i]) - MathF.Sqrt(outside[i]);
            pixels[i] = (byte)Math.Clamp(128 + 127.5f * distance / spread, 0, 255);
        }
    }

    private static void Transform(float[] squared, int width, int height)
    {
        for (var x = 0; x < width; x++)
            TransformLine(squared, x, width, height);
        for (var y = 0; y < height; y++)
            TransformLine(squared, y * width, 1, width);
    }

    /// <summary>Squared distances along a line, as the lower envelope of one parabola for each pixel.</summary>
    private static void TransformLine(float[] squared, int start, int stride, int length)
    {
        Span<float> heights = stackalloc float[length];
        Span<int> apexes = stackalloc int[length];
        Span<float> beginsAt = stackalloc float[length + 1];
        var last = -1;
        for (var i = 0; i < length; i++)
        {
            heights[i] = squared[start + i * stride];
            var crossing = float.NegativeInfinity;
            for (; last >= 0; last--)
            {
                var apex = apexes[last];
                crossing = (heights[i] - heights[apex] + i * i - apex * apex) / (2 * (i - apex));
                if (crossing > beginsAt[last])
                    break;
            }
            apexes[++last] = i;
            beginsAt[last] = crossing;
        }
        beginsAt[last + 1] = float.PositiveInfinity;

        for (int i = 0, parabola = 0; i < length; i++)
        {
            while (beginsAt[parabola + 1] < i)
                parabola++;
            var apex = apexes[parabola];
            squared[start + i * stride] = heights[apex] + (i - apex) * (i - apex);
        }
    }
}
