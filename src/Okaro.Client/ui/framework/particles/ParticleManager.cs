namespace Okaro.Logic.ParticleSystem;

/// <summary>Hands out pooled particle effects by path, in the world or inside an interface rectangle.</summary>
public sealed partial class ParticleManager : Singleton<ParticleManager>, IStateController
{
    private const string PREFABS = "Prefabs/";

    private ParticleManager() =>
        (Pool.ObjectHolder, Pool.Factory) = (new ParticleObjectHolder(), new ParticleFactory());

    private static ObjectPool<ParticlePlayer> Pool => ObjectPool<ParticlePlayer>.Instance;

    public string GetDesirePath(string particlePath) =>
        particlePath.StartsWith(PREFABS, StringComparison.Ordinal) ? particlePath[PREFABS.Length..] : particlePath;

    public ParticlePlayer? Load(string path, Node? parent, Vector3 offset)
    {
        var player = Take(path, parent);
        Development.Assert(player is not null, $"Particle at [{path}] couldn't found");
        player?.Node.LocalPosition = offset;
        return player;
    }

    public ParticlePlayer? Load(string path, Vector3 position) => Load(path, null, position);

    public ParticlePlayer? Load(string path, Node? parent) => Load(path, parent, Vector3.Zero);

    /// <summary>An interface effect, at a normalised point of a rectangle. It waits to be played.</summary>
    public ParticlePlayer? Load(string path, Vector2 result, Node rectTransform)
    {
        if (Take(path, rectTransform) is not { } player)
            return null;
        player.ParticleSystem.PlayOnActivate = false;
        player.Node.AnchorMin = player.Node.AnchorMax = player.Node.Pivot = result;
        player.Node.AnchoredPosition = Vector2.Zero;
        return player;
    }

    public void Unload(ParticlePlayer player)
    {
        // A player goes down with the object that it was put under.
        if (!player.IsAlive)
            return;
        Pool.SendToPool(player);
        player.Node.SetParent(null);
    }

    public void OnChangeState(GameControllerBase.States state) { }

    private ParticlePlayer? Take(string path, Node? parent)
    {
        ParticlePlayer? player = Pool.GetFromPool(GetDesirePath(path));
        player?.Place(parent);
        return player;
    }
}
