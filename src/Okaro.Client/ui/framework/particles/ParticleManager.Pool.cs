/*
 * The holder stores free players and the factory builds new ones from prefabs. Both receive the
 * prefab path as userData and tie a player to it through the hash in FullPathHash.
 */
namespace Okaro.Logic.ParticleSystem;

public sealed partial class ParticleManager
{
    /// <summary>
    /// String hashes differ from one process to the next, so the value must not be saved. A null
    /// path throws.
    /// </summary>
    private static int HashOf(object? path) => StringComparer.Ordinal.GetHashCode((string)path!);

    /// <summary>Keeps the free players of all paths, oldest first.</summary>
    public sealed class ParticleObjectHolder : IPoolObjectHolder<ParticlePlayer>
    {
        private readonly List<ParticlePlayer> objects = [];

        public ParticlePlayer? Pull(object? userData)
        {
            var hash = HashOf(userData);
            // Destroyed players are passed over but stay listed until Clear.
            var player = objects.Find(free => free.IsAlive && free.FullPathHash == hash);
            if (player is not null)
                objects.Remove(player);
            return player;
        }

        public void Push(ParticlePlayer item)
        {
            // A player pushed twice is kept once; otherwise two users could pull the same one.
            if (!Contains(item))
                objects.Add(item);
        }

        public bool Contains(ParticlePlayer item) => objects.Contains(item);

        public void Clear()
        {
            foreach (var player in objects.Where(free => free.IsAlive))
                player.Node.Destroy();
            objects.Clear();
        }
    }

    /// <summary>Makes a player from a template with an emitter at its root.</summary>
    public sealed class ParticleFactory : IPoolObjectFactory<ParticlePlayer>
    {
        public ParticlePlayer Instantiate(object? userData)
        {
            var node = AssetsManager.Instance.CreateFromPrefab((string)userData!, inApplicationLifetime: true);
            // Null comes back when the template gives no node or no emitter, despite the non-null
            // return type. ParticlePlayer relies on that emitter.
            if (node?.Get<ParticleEmitter>() is null)
            {
                node?.Destroy();
                return null!;
            }
            var player = node.Add<ParticlePlayer>();
            // Without this hash Pull could not match the player to its path after its return.
            player.FullPathHash = HashOf(userData);
            return player;
        }

        public void Destroy(ParticlePlayer item) => item.Node.Destroy();

        public void BeforeGetFromPool(ParticlePlayer item, object? userData) { }

        public void AfterSendToPool(ParticlePlayer item) { }
    }
}
