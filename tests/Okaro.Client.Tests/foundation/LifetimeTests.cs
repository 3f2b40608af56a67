/*
 * Checks how singletons, permanent nodes and pooled objects are created, reused and torn down. A
 * restart is played through by PermanentObjects.Clear followed by EventManager.Cleanup, after
 * which reading Instance builds a fresh object. The nested classes are minimal singletons and a
 * pooled item with its factory. They record what happens in counters or in the shared journal, so
 * that the tests can compare exact order.
 */
namespace Okaro.Client.Tests;

public class LifetimeTests : ClientTest
{
    private readonly List<string> journal = [];

    [Fact]
    public void ARestartDestroysTheSingletonsAndLeavesNoDoubledHandler()
    {
        var (world, panel, plain, pool) = (Manager.Instance, Panel.Instance, Plain.Instance, ObjectPool<Item>.Instance);
        Assert.Same(world.Node, Scene.Find(nameof(Manager)));
        Assert.Same(pool, Scene.Find("ObjectPool<Item>")!.Get<ObjectPoolBehavior>()!.Pool);
        var listeners = EventManager.ListenerCount;

        PermanentObjects.Clear();
        EventManager.Cleanup();
        Assert.False(world.IsAlive || panel.IsAlive || Manager.HasInstance || Plain.HasInstance);

        Assert.NotSame(pool, ObjectPool<Item>.Instance);
        var (newWorld, newPlain) = (Manager.Instance, Plain.Instance);
        EventManager.BroadcastAll("GROW", 1);
        // The two old objects stay at 0 and the new ones hear the event once each. The equal
        // listener count below confirms that no handler from before the restart was left behind.
        Assert.Equal([0, 0, 1, 1], new[] { world.Heard, plain.Heard, newWorld.Heard, newPlain.Heard });
        Assert.Equal(listeners, EventManager.ListenerCount);
    }

    [Fact]
    public void OnlyRootsAreRegisteredAndTheyGoLatestFirst()
    {
        // The child has a parent, so marking it as permanent has no effect and its removal is
        // missing from the journal.
        Node[] nodes = [new("first"), new("child", new Node("parent")), new("early"), new("last")];
        foreach (var node in nodes)
            PermanentObjects.MarkAsPermanent(Recorder.On(node, journal).Node);
        // Destroyed ahead of time, this node is noted first and is not visited again by Clear,
        // which then goes from last to first.
        nodes[2].DestroyNow();

        PermanentObjects.Clear();
        Assert.Equal(["early removed", "last removed", "first removed"], journal);
    }

    [Fact]
    public void AMovingInterfaceObjectIsNoticedOnceAGap()
    {
        var panel = Panel.Instance;
        for (var frame = 1; frame <= 45; frame++)
        {
            panel.Node.AnchoredPosition = new Vector2(frame, 0);
            Host.Step();
        }
        // The panel moves in each of 45 frames, yet only two changes are reported: movement is
        // noticed at intervals, not frame by frame.
        Assert.Equal(2, panel.Changes);
    }

    [Fact]
    public void APoolHandsBackTheOldestAndRunsItsHooksInOrder()
    {
        var pool = ObjectPool<Item>.Instance;
        pool.Reserve(2);
        // Without a factory the pool has nothing to hand out, even after a reservation, and
        // returns null.
        Assert.Null(pool.GetFromPool());
        pool.Factory = new ItemFactory(journal);

        List<Item> items = [];
        items.Resize(3);
        items.Resize(1);
        items.Resize(2);
        // Growing to three creates items 0, 1 and 2 without running a hook. Shrinking to one
        // returns 2 and then 1, and growing again takes 2, the one that has waited longest.
        Assert.Equal(["2 in", "2 sent", "1 in", "1 sent", "2 out", "2 prepared"], journal);

        pool.SendToPool(items[0]);
        // Item 0 is already in the pool, so the second return is refused with an error and the
        // pool holds 1, 0. Three requests then give 1, 0 and a newly made 3.
        pool.SendToPool(items[0]);
        ExpectError("Object in ObjectPool must be unique");
        Assert.Equal([1, 0, 3], Enumerable.Range(0, 3).Select(_ => pool.GetFromPool().Number));
    }

    private sealed class Manager : WorldMonoBehaviorSingleton<Manager>
    {
        public int Heard { get; private set; }

        protected override void OnCreate() => EventManager.AddListener<int>("GROW", amount => Heard += amount);
    }

    private sealed class Plain : Singleton<Plain>
    {
        /// <summary>
        /// The constructor is private, so the singleton base has to be able to call one that is not
        /// public.
        /// </summary>
        private Plain() => EventManager.AddListener<int>("GROW", amount => Heard += amount);

        public int Heard { get; private set; }
    }

    private sealed class Panel : UIMonoBehaviorSingleton<Panel>
    {
        public int Changes { get; private set; }

        protected override void OnTransformChanged() => Changes++;
    }

    private sealed record Item(int Number, List<string> Journal) : IPoolObject
    {
        public void GoOutOfPool() => Journal.Add($"{Number} out");

        public void GoInPool() => Journal.Add($"{Number} in");
    }

    private sealed class ItemFactory(List<string> journal) : IPoolObjectFactory<Item>
    {
        /// <summary>
        /// Numbers rise with each item made. Since Item is a record, two items with the same number
        /// and journal would count as equal, so the numbers must not repeat.
        /// </summary>
        private int made;

        public Item Instantiate(object? userData) => new(made++, journal);

        public void AfterSendToPool(Item item) => journal.Add($"{item.Number} sent");

        public void BeforeGetFromPool(Item item, object? userData) => journal.Add($"{item.Number} prepared");

        public void Destroy(Item item) => journal.Add($"{item.Number} destroyed");
    }
}
