namespace Okaro.Logic.GamePlay;

/// <summary>Grows the plants of a field: the model "&lt;Crop&gt;Stage1" to "Stage3" of what is sown there.</summary>
public sealed class CropLook : ProducerLook
{
    private Node? plants;

    protected override void Show(VGO? product, Phase phase)
    {
        plants?.Destroy();
        plants = product is null
            ? null
            : Resources.Load<Prefab>($"Prefabs/Models/{product.Identifier.Name}Stage{(int)phase}")?.Instantiate(Node);
    }
}
