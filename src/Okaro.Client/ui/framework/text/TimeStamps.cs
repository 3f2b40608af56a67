namespace Okaro.UI;

/// <summary>The time stamps of lines that players wrote, as <see cref="StringExtensions.GetLocalDateTime"/> writes them.</summary>
public static class TimeStamps
{
    /// <summary>The day comes first in either reading: in Persian it stands on the right, before the hour.</summary>
    public static void ShowTimeStamp(this TextView text, string stamp)
    {
        text.Direction = UIText.IsRightToLeft ? TextDirection.RightToLeft : TextDirection.Automatic;
        text.Text = stamp;
    }
}
