/*
 * Pins down the contract of the event bus and of its question-and-answer counterpart: delivery
 * order, timing, signatures, hooks and memory use. Most tests register Recorder components, which
 * write to the shared list heard, and then compare that list with the exact expected sequence.
 * Handlers are grouped under a code, and a broadcast can go to all of them, to one owner or to the
 * owners below a node. A plain broadcast to all without arguments waits for a later step, so tests
 * that use it must settle or step the host before checking.
 */
namespace Okaro.Client.Tests;

public class EventBusTests : ClientTest
{
    private const string CODE = "TEST";

    private readonly List<string> heard = [];

    [Fact]
    public void OnlyABroadcastToAllWithoutArgumentsIsDeferred()
    {
        var (a, b, gone) = (Make("a"), Make("b"), Make("gone"));
        foreach (var recorder in new[] { a, gone, b })
            EventManager.AddListener(CODE, recorder.Hear);

        EventManager.BroadcastAll(CODE);
        EventManager.Broadcast(CODE, b);
        // The targeted broadcast arrives at once, although the one to all was sent first and is
        // still waiting.
        Assert.Equal(["b"], heard);

        // The waiting broadcast keeps the handlers it had when sent, so a still hears it after
        // being removed. The destroyed recorder is skipped, and only its removal is noted.
        EventManager.RemoveListener(CODE, a.Hear);
        gone.Node.DestroyNow();
        Settle();
        Assert.Equal(["b", "gone removed", "a", "b"], heard);
    }

    [Fact]
    public void SignaturesMatchExactlyUntilTheLastHandlerLeaves()
    {
        var a = Make("a");
        EventManager.AddListener<int>(CODE, a.HearNumber);

        // No numeric conversion takes place: an unsigned 1 does not fit a handler that takes an
        // int.
        Assert.Contains(
            "different signature",
            Assert.Throws<Exception>(() => EventManager.BroadcastAll(CODE, 1u)).Message
        );
        Assert.Throws<Exception>(() => EventManager.BroadcastAll(CODE));
        // The message prints the generic type without its argument, so int and uint handlers read
        // the same on both sides.
        Assert.EndsWith(
            "type Callback`1 and listener being added has type Callback`1",
            Assert.Throws<Exception>(() => EventManager.AddListener<uint>(CODE, _ => { })).Message
        );
        Assert.Throws<Exception>(() => EventManager.RemoveListener(CODE, a.Hear));
        // A target that owns no handler is passed over quietly, even though a string does not
        // match the registered int.
        EventManager.Broadcast(CODE, this, "owns no handler");
        Assert.Empty(heard);

        EventManager.RemoveListener<int>(CODE, a.HearNumber);
        // With its last handler gone, the code has no signature left and accepts a new one.
        EventManager.AddListener<object>(CODE, _ => { });
        // The type argument is inferred as string, and that does not match object even though a
        // string is one.
        Assert.Throws<Exception>(() => EventManager.BroadcastAll(CODE, "derived"));
    }

    [Fact]
    public void ChangesDuringABroadcastCountOnlyForLaterOnes()
    {
        var (a, b) = (Make("a"), Make("b"));
        EventManager.AddListener<int>(
            CODE,
            number =>
            {
                // The nested broadcast below comes back to this same handler with 2; without this
                // return it would broadcast again from inside itself.
                if (number != 1)
                    return;
                EventManager.RemoveListener<int>(CODE, a.HearNumber);
                EventManager.AddListener<int>(CODE, b.HearNumber);
                EventManager.BroadcastAll(CODE, 2);
            }
        );
        EventManager.AddListener<int>(CODE, a.HearNumber);

        EventManager.BroadcastAll(CODE, 1);
        // The nested 2 sees the changed list, so b hears it and a does not. The outer 1 carries on
        // with the list it began with, so a still hears it and b does not.
        Assert.Equal(["b2", "a1"], heard);
    }

    [Fact]
    public void RemovingADoubledHandlerLeavesTheTwoOrdersDifferent()
    {
        var (a, b) = (Make("a"), Make("b"));
        // Registering the same handler twice is allowed, and one removal takes away a single
        // entry.
        foreach (var recorder in new[] { a, b, a })
            EventManager.AddListener<int>(CODE, recorder.HearNumber);
        EventManager.RemoveListener<int>(CODE, a.HearNumber);

        EventManager.BroadcastAll(CODE, 1);
        EventManager.BroadcastCore(CODE, [a, b, a], 2);
        // From a, b, a one entry of a is removed. The broadcast to all then runs a before b, while
        // the one given explicit targets runs b before a. Listing a twice among the targets does
        // not make it hear twice.
        Assert.Equal(["a1", "b1", "b2", "a2"], heard);

        // The second removal takes the other entry of a, leaving b's as the only listener.
        EventManager.RemoveListener<int>(CODE, a.HearNumber);
        Assert.Equal(1, EventManager.ListenerCount);
    }

    [Fact]
    public void AnObjectBroadcastReachesItsActiveSubtreeInOrderOfRegistration()
    {
        var root = Make("root");
        var hidden = Make("hidden", root.Node);
        hidden.Node.SetActive(false);
        foreach (var recorder in new[] { Make("child", root.Node), hidden, Make("stranger"), root })
            EventManager.AddListener(CODE, recorder.Hear);

        EventManager.BroadcastOnObject(CODE, root.Node);
        EventManager.BroadcastOnObject(CODE, hidden.Node);
        // Handlers run in the order they were added, so the child comes before its root. The
        // inactive node hears nothing, not even when it is itself the object addressed, and the
        // stranger lies outside the tree.
        Assert.Equal(["child", "root"], heard);
    }

    [Fact]
    public void APreHookSwallowsFiltersAndHandlersButNotItsFellows()
    {
        var a = Make("a");
        EventManager.AddListener<int>(CODE, a.HearNumber);
        // Marks the value 1 as handled and leaves others unhandled, so 1 stops before the filters
        // and handlers while the remaining pre-hooks still run.
        EventManager.AddPreEventListener(CODE, static data => data.Handled = data.Parameters is [1]);
        EventManager.AddPreEventListener(CODE, Pre);
        EventManager.AddPreEventListener(CODE, Filter);
        // The same method was just added as a pre-hook, but it now acts as a filter alone: it is
        // silent for the swallowed 1 and heard once for 2.
        EventManager.AddFilterEventListener(CODE, Filter);

        EventManager.BroadcastAll(CODE, 1);
        EventManager.BroadcastAll(CODE, 2);
        EventManager.RemovePreEventListener(CODE, Pre);
        EventManager.Broadcast(CODE, a, 3);
        // BroadcastCore goes straight to the handlers, so the 1 that was swallowed above reaches a
        // with neither a pre-hook nor a filter.
        EventManager.BroadcastCore(CODE, [a], 1);
        Assert.Equal(["pre", "pre", "filter", "a2", "filter", "a3", "a1"], heard);
    }

    [Fact]
    public void QueriesAnswerByOrderTargetOrObject()
    {
        var root = new Node("root");
        var (first, inner) = (Make("first"), Make("inner", root));
        SyncRequestManager.AddListener(CODE, first.Answer);
        SyncRequestManager.AddListener(CODE, inner.Answer);

        var answer = "";
        // With several listeners and a single result, the one registered first answers; the array
        // form further down collects the answers in that order.
        Assert.True(SyncRequestManager.SendSyncAll(CODE, ref answer, 1) && answer == "first1");
        Assert.True(SyncRequestManager.SendSync(CODE, inner, ref answer, 2) && answer == "inner2");
        Assert.True(SyncRequestManager.SendSyncOnObject(CODE, root, ref answer, 3) && answer == "inner3");
        Assert.True(SyncRequestManager.SendSyncAll(CODE, out string[]? answers, 4));
        Assert.Equal(["first4", "inner4"], answers);

        object widened = "";
        // The variable's type must match the answer's: a string answer is not accepted into an
        // object variable.
        Assert.Throws<InvalidCastException>(() => SyncRequestManager.SendSyncAll(CODE, ref widened, 1));
        Assert.Throws<Exception>(() => SyncRequestManager.SendSync(CODE, this, ref answer, 1));

        SyncRequestManager.RemoveListener(CODE, first.Answer);
        SyncRequestManager.RemoveListener(CODE, inner.Answer);
        // With no listeners left the query returns false and does not touch the variable, which
        // keeps the answer from the earlier query.
        Assert.False(SyncRequestManager.SendSyncAll(CODE, ref answer, 5));
        Assert.Equal("inner3", answer);
    }

    [Fact]
    public void SteadyBroadcastsQueriesAndJobsAllocateNothing()
    {
        var counters = Enumerable.Range(0, 6000).Select(_ => new Node("counter").Add<Counter>()).ToArray();
        void Frame()
        {
            var total = 0;
            foreach (var counter in counters)
            {
                EventManager.Broadcast("ADD", counter, 1);
                EventManager.BroadcastOnObject("ADD", counter.Node, 1);
                SyncRequestManager.SendSyncOnObject("GET", counter.Node, ref total);
            }
            EventManager.BroadcastAll("ADD", 1);
            EventManager.BroadcastAll("TICK");
            Host.Step();
        }

        // Two warm-up frames let one-time allocations happen before the third is measured. The
        // counter read around it covers this thread alone.
        Frame();
        Frame();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frame();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Each frame adds four to a counter: one each from the targeted, object-wide and general
        // ADD, and one from TICK. Three frames make 12.
        Assert.All(counters, counter => Assert.Equal(12, counter.GetTotal()));
    }

    [Fact]
    public void NoCodeIsDeclaredTwiceAndEachHasATitle()
    {
        // Only constants are compared, grouped by their value, so two fields with different names
        // but the same text count as a clash.
        var codes = TypeExtensions
            .GetDeclaredCodes()
            .Where(field => field.IsLiteral)
            .GroupBy(field => field.GetValue(null));
        Assert.Empty(codes.Where(group => group.Count() > 1).Select(group => group.Key));
        Assert.True(EventManager.EventManagerHelper.CheckEventsConflict());

        // Titles must still be found after the permanent objects are gone; a code without a title
        // is returned unchanged.
        PermanentObjects.Clear();
        Assert.Equal("Okaro.Data.Network/NetworkStatusChange", EventManager.EventManagerHelper.GetEventTitle("NC"));
        Assert.Equal(CODE, EventManager.EventManagerHelper.GetEventTitle(CODE));
    }

    private Recorder Make(string name, Node? parent = null) => Recorder.On(new Node(name, parent), heard);

    private void Pre(FilterEventData data) => heard.Add("pre");

    private void Filter(FilterEventData data) => heard.Add("filter");

    private sealed class Counter : MonoBehaviorBase
    {
        private int total;

        public int GetTotal() => total;

        protected override void OnActivate()
        {
            // A lambda that uses only the component's own members has the component as its
            // delegate target, which is how a broadcast aimed at this counter finds it. Capturing
            // a local variable would put a closure object there instead.
            EventManager.AddListener<int>("ADD", amount => total += amount);
            EventManager.AddListener("TICK", () => total++);
            SyncRequestManager.AddListener("GET", GetTotal);
        }
    }
}
