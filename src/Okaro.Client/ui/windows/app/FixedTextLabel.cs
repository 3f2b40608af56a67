namespace Okaro.UI;

/// <summary>Gives the text on its object a <see cref="FixedText"/> that the prefab holds.</summary>
public sealed class FixedTextLabel : Component
{
    public string English { get; set; } = "";
    public string Persian { get; set; } = "";

    protected override void OnActivate() => Node.Get<TextView>()!.Text = new FixedText(English, Persian).Text;
}
