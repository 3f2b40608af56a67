namespace Okaro.UI.Windows;

/// <summary>
/// A player's name on a card: whole wherever it fits at no less than most of its size, and otherwise cut where its
/// box ends and closed with "...". It is measured again whenever the box changes its size.
/// </summary>
public sealed class FittedName : Component
{
    private const string Ellipsis = "...";

    /// <summary>How far a long name may shrink before it is cut instead: a name smaller still is hard to read.</summary>
    private const float LeastShare = 0.8f;

    private TextView text = null!;
    private string whole = "";

    /// <summary>A whole name as it is shown: literally, or as nameless when there is none.</summary>
    public static string Shown(string? name) =>
        string.IsNullOrEmpty(name) ? UIText.Of("hud.nameless") : UIText.Literal(name);

    /// <summary>The name as the player wrote it; it is shown literally.</summary>
    public void Show(string name)
    {
        whole = name;
        Fit();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        text = Node.Get<TextView>()!;
    }

    protected override void OnRectResized()
    {
        base.OnRectResized();
        Fit();
    }

    private void Fit()
    {
        if (text is null)
            return;
        var room = Node.Size.X;
        if (room <= 0 || whole.Length == 0 || Fits(whole, room))
        {
            text.Text = Shown(whole);
            return;
        }
        var (shortest, longest) = (0, whole.Length - 1);
        while (shortest < longest)
        {
            var length = (shortest + longest + 1) / 2;
            if (Fits(Cut(length), room))
                shortest = length;
            else
                longest = length - 1;
        }
        text.Text = UIText.Literal(Cut(shortest));
    }

    /// <summary>The name's first characters and the ellipsis, never splitting a character of two code units.</summary>
    private string Cut(int length)
    {
        if (length > 0 && char.IsHighSurrogate(whole[length - 1]))
            length--;
        return whole[..length].TrimEnd() + Ellipsis;
    }

    private bool Fits(string name, float room) =>
        TextMeasurer.Measure(UIText.Literal(name), text.FontSize * LeastShare, text.Bold).X <= room;
}
