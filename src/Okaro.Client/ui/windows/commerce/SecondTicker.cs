namespace Okaro.UI.Windows;

/// <summary>Tells a countdown when its second has turned, so that it builds no text in the frames between.</summary>
internal struct SecondTicker
{
    private double? shownSecond;

    public bool Turned(double remaining)
    {
        var second = Math.Floor(remaining);
        if (second == shownSecond)
            return false;
        shownSecond = second;
        return true;
    }
}
