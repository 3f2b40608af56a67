namespace Okaro.UI.Windows;

/// <summary>The bubble that names the goods of an order or a crate, beside its card.</summary>
internal static class ItemInfoBubble
{
    public static void Show(Node panel, TextExtension title, TextExtension description, Node card, VGOIdentifier item)
    {
        var catalogue = SystemVGOsList.Instance;
        panel.Position = card.Position;
        panel.AnchoredPosition += panel.Size * new Vector2(-0.25f, 0.5f);
        title.Text = catalogue.GetVGONameByIdentifier(item).Text;
        description.Text = catalogue.GetVGODescriptionByIdentifier(item).Text;
        panel.SetActive(true);
    }
}
