namespace Okaro.Engine;

/// <summary>Something that a prefab does to one of its nodes.</summary>
internal delegate void NodeStep(Node node, PrefabBuild build);
