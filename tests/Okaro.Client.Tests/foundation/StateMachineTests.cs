/*
 * Runs small state machines on a Brain component to check transitions, the handover between
 * machines and the handling of an unknown name. Flat is one machine with an enter and an exit
 * state, and Machine only names the one to start with. States and machines write their entries and
 * exits to a shared journal, whose order is what the first test compares.
 */
using Okaro.Common.HFSM;

namespace Okaro.Client.Tests;

public class StateMachineTests : ClientTest
{
    private readonly List<string> journal = [];

    [Fact]
    public void EarlyEventsStayArmedAndTheExitStateHandsOver()
    {
        var (first, second) = (new Flat("A", journal), new Flat("B", journal));
        first.EnterState.Transitions.Add(new TransitionBase(first.ExitState, "GO"));
        // Both transitions answer to GO, and the one added first wins, so the state is left and
        // not entered again.
        first.EnterState.Transitions.Add(new TransitionBase(first.EnterState, "GO"));
        // Either event is enough. EARLY is raised while the exit state is not yet current, but the
        // transition remembers it and fires once that state is reached.
        first.ExitState.Transitions.Add(new TransitionBase(second.EnterState, "NEVER", "EARLY"));
        var brain = new Node("Brain").Attach(new TestBrain(new Machine(first)));

        EventManager.BroadcastAll("EARLY");
        Host.Run(0.2);
        Assert.Same(first.EnterState, brain.HFSM!.CurrentFSM.CurrentState);

        EventManager.BroadcastAll("GO");
        Host.Run(0.2);
        // A state is entered before its machine reports its own entry. The handover goes straight
        // from A's exit state to B's enter state without an exit entry for the former.
        Assert.Equal(["+A.enter", "+A", "-A.enter", "+A.exit", "+B.enter", "+B"], journal);
        Assert.Same(second, brain.HFSM.CurrentFSM);
        // The two machines share the ticks of 0.4 seconds, so the sum is checked within a range
        // and not the split.
        Assert.InRange(first.Ticks + second.Ticks, 8, 12);
    }

    [Fact]
    public void AnUnknownMachineIsAssertedAndNeverTicked()
    {
        var brain = new Node("Brain").Attach(new Brain { HFSMName = "Missing" });
        Host.Run(0.1);
        // The suffix HFSM is added to the given name before the search, and after a failed one the
        // brain is left without a machine.
        ExpectError("HFSM [MissingHFSM] doesn't exists in the assembly");
        Assert.Null(brain.HFSM);
    }

    private sealed class TestBrain : Brain
    {
        /// <summary>
        /// Sets the machine directly, so no lookup by name is needed.
        /// </summary>
        public TestBrain(HFSMBase machine) => HFSM = machine;
    }

    private sealed class Machine : HFSMBase
    {
        public Machine(FSMBase first) => CurrentFSM = first;
    }

    private sealed class Flat : FSMBase
    {
        private readonly Action entered;

        public Flat(string name, List<string> journal)
        {
            entered = () => journal.Add($"+{name}");
            EnterState = new State(this, $"{name}.enter", journal);
            ExitState = new State(this, $"{name}.exit", journal);
        }

        public override StateBase EnterState { get; set; }

        public override StateBase ExitState { get; set; }

        public int Ticks { get; private set; }

        public override void OnEnter() => entered();

        public override void OnUpdate() => Ticks++;
    }

    private sealed class State(FSMBase holder, string name, List<string> journal) : StateBase(holder)
    {
        public override void OnEnter() => journal.Add($"+{name}");

        public override void OnExit() => journal.Add($"-{name}");
    }
}
