namespace Okaro.Logic.GamePlay;

/// <summary>Grows the plants of a field: the model "&lt;Crop&gt;Stage1" to "Stage3" of what is sown there.</summary>
public sealed class CropLook : ProducerLook
{
    private const float SOIL_HEIGHT = 0.4f;
    private const float GROWTH_PER_STAGE = 0.7f;

    private Node? plants;

    protected override void Show(VGO? product, Phase phase)
    {
        plants?.Destroy();
        plants = product is null
            ? null
            : Resources.Load<Prefab>($"Prefabs/Models/{product.Identifier.Name}Stage{(int)phase}")?.Instantiate(Node);
        FitCollider(SOIL_HEIGHT + GROWTH_PER_STAGE * (int)phase);
    }

    // A box of a whole cell's height would take the taps and the seed that are meant for the field behind.
    private void FitCollider(float height)
    {
        if (Node.GetInParent<VGO>()?.collider is not { } box)
            return;
        (box.Size, box.Center) = (box.Size with { Y = height }, box.Center with { Y = height / 2 });
    }
}
