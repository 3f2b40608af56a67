namespace Okaro.UI.Windows;

/// <summary>The league's parts of a whole, which are empty where there is no whole.</summary>
public static class LeagueShares
{
    /// <summary>From 0 to 1 for a part of the whole; 0 when the whole is 0.</summary>
    public static float Of(double part, double whole) => whole == 0 ? 0 : (float)Math.Clamp(part / whole, 0, 1);

    /// <summary>
    /// Where a marker of that width stands centred on its share of a track: the left edge in English, and measured from
    /// the right in Persian, so that the track runs the way the player reads. It never leaves the track.
    /// </summary>
    public static float PlaceOnTrack(float share, float trackWidth, float markerWidth)
    {
        var x = Math.Clamp(share * trackWidth - 0.5f * markerWidth, 0, Math.Max(0, trackWidth - markerWidth));
        return UIText.IsRightToLeft ? trackWidth - markerWidth - x : x;
    }

    /// <summary>Bars fill from the side where the player starts reading (reversing a bar that follows the reading too
    /// turned it back).</summary>
    public static void Fill(Image bar, float share)
    {
        (bar.FollowReadingDirection, bar.FillReversed) = (true, false);
        bar.FillAmount = share;
    }
}
