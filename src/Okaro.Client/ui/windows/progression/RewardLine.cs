namespace Okaro.UI.Windows;

/// <summary>A panel that shows one amount of a reward, and hides when there is none.</summary>
public sealed class RewardLine(Node root, string panelName, string textName)
{
    private readonly TextExtension text = root.Child<TextExtension>(textName);

    public Node Panel { get; } = root.Child(panelName);

    public void Show(double amount)
    {
        Panel.SetActive(amount != 0);
        text.Text = "+" + UIText.Number(amount);
    }
}
