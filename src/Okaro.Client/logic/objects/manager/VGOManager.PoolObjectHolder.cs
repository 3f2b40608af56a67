namespace Okaro.Logic.VGOSystem;

public sealed partial class VGOManager
{
    /// <summary>Keeps free objects by definition, those without a model apart from the others.</summary>
    public sealed class PoolObjectHolder : IPoolObjectHolder<VGO>
    {
        private readonly FreeObjectList logicOlnyFreeObjects = new();
        private readonly FreeObjectList defaultFreeObjects = new();

        public VGO? Pull(object? userData) =>
            userData is InstantiateUserData request ? ListFor(request).Take(request.Identifier) : null;

        public void Push(VGO item) => ListFor(item.CreationUserData).Add(item);

        public void Clear()
        {
            logicOlnyFreeObjects.DestroyAll();
            defaultFreeObjects.DestroyAll();
        }

        /// <summary>Always false: giving an object back twice is allowed, and <see cref="Push"/> keeps it once.</summary>
        public bool Contains(VGO item) => false;

        private FreeObjectList ListFor(object? request) =>
            request is InstantiateUserData { LogicOnly: true } ? logicOlnyFreeObjects : defaultFreeObjects;

        /// <summary>Free objects, the longest free of each definition first. A whole farm lies here during a visit.</summary>
        public sealed class FreeObjectList
        {
            private readonly Dictionary<VGOIdentifier, Queue<VGO>> byDefinition = [];
            private readonly HashSet<VGO> members = [];

            public void Add(VGO vgo)
            {
                if (!members.Add(vgo))
                    return;
                if (!byDefinition.TryGetValue(vgo.Identifier, out var queue))
                    byDefinition[vgo.Identifier] = queue = [];
                queue.Enqueue(vgo);
            }

            public VGO? Take(VGOIdentifier id)
            {
                var queue = byDefinition.GetValueOrDefault(id);
                while (queue is not null && queue.TryDequeue(out var vgo))
                {
                    members.Remove(vgo);
                    if (vgo.IsAlive)
                        return vgo;
                }
                return null;
            }

            public void DestroyAll()
            {
                foreach (var vgo in members)
                    vgo.Node.Destroy();
                members.Clear();
                byDefinition.Clear();
            }
        }
    }
}
