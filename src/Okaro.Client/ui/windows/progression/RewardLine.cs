namespace Okaro.UI.Windows;

/// <summary>A panel that shows one amount of a reward, and hides when there is none.</summary>
public sealed class RewardLine(Node panel, TextExtension text)
{
    public RewardLine(Node root, string panelName, string textName)
        : this(root.Child(panelName), root.Child<TextExtension>(textName)) { }

    public Node Panel => panel;

    public void Show(double amount)
    {
        panel.SetActive(amount != 0);
        text.Text = "+" + UIText.Number(amount);
    }
}
