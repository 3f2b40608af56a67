namespace Okaro.UI;

/// <summary>Gives the text on its object the built-in text of a key, which the prefab names.</summary>
public sealed class FixedTextLabel : Component
{
    public string Key { get; set; } = "";

    protected override void OnActivate() => Node.Get<TextView>()!.Text = FixedText.Of(Key).Text;
}
