namespace Okaro.UI;

/// <summary>Makes cells from the prefab that is named like their class.</summary>
public class CellFactory<T>(string folder = "Items/") : SceneObjectFactory<T>
    where T : Component
{
    public override T Instantiate(object? userData) =>
        AssetsManager.Instance.CreateFromPrefab<T>(folder + typeof(T).Name)
        ?? throw new InvalidOperationException(
            $"There is no prefab {folder}{typeof(T).Name} with a {typeof(T).Name} on its root"
        );
}
