namespace Okaro.Data.AssetsManagement;

/// <summary>A sub-folder of the prefabs.</summary>
public enum PrefabType
{
    VGOs,
    Particles,
    Items,
}
