namespace Okaro.Engine;

/// <summary>One step of an image effect. Without a source, the destination is cleared to the material's colour.</summary>
public readonly record struct FullScreenPass(Texture? Source, RenderTexture Destination, Material Material);
