/*
 * Checks that faulty timelines and formulas are reported with the file and line they stand on.
 * Each test writes small YAML through ScriptedContent, with one entry per line so that line
 * numbers can be worked out, and compares the faults with inspectors made by Naming. Most faults
 * come back as a list from the checkers, but a formula that cannot be loaded surfaces as an
 * exception.
 */
using Okaro.Engine;
using Okaro.Server.Content;

namespace MeadowHold.Tests.Timelines;

public sealed class TimelineCheckTests
{
    private const string Tasks = "Okaro.Logic.DirectorSystem";

    [Fact]
    public void NamesEachFaultWithItsLine()
    {
        (string Tasks, string? Fault)[] groups =
        [
            ("{ use: tapObject, with: { name: Field } }, { use: save }, { use: report }", null),
            ("{ use: ask, with: { code: CHW, if: WEI, goto: G0, else: WNE } }", null),
            ("{ use: await, with: { code: VBCS, of: Bakery } }, { use: play, with: { sound: SFX/Pop } }", null),
            ("{ use: focusOn, with: { at: Bakery } }, { use: await, with: { code: WCDragAnimationWindow } }", null),
            ("{ use: popup, with: { window: DragAnimationWindow, text: name.Wheat, image: Symbols/Coin } }", null),
            ("", "a group without tasks never ends"),
            ("{ use: report }", "only reports"),
            ($"{{ TT: {Tasks}.Sleeper }}", "there is no task"),
            ($"{{ TT: {Tasks}.CameraLock }}", "'S'"),
            ("{ use: save, Oops: 1 }", "'Oops' is not known here"),
            ("{ use: wait, with: { until: { CT: Sunrise } } }", "there is no condition 'Sunrise'"),
            ("{ use: wait, with: { until: { CT: Okaro.Logic.ConditionalSystem.TimerCondition } } }", "'A'"),
            ("{ use: await, with: { code: NOPE } }", "there is no event 'NOPE'"),
            ("{ use: send, with: { code: ULU } }", "needs arguments"),
            ("{ use: open, with: { window: Attic } }", "there is no window 'Attic'"),
            ("{ use: popup, with: { window: DragAnimationWindow, text: name.Wheat }, T: 7654321 }", "there is no text"),
            ("{ use: despawn, with: { name: Field }, TVID: { ID: 987654 } }", "there is no definition"),
            ("{ use: goto, with: { group: Nowhere } }", "there is no group 'Nowhere'"),
            ("{ use: freeze, with: { timeline: Other } }", "there is no timeline 'Other'"),
            ("{ use: play, with: { sound: SFX/Silence } }", "there is no sound"),
            ("{ use: lookAt, with: { at: FeedMill } }", "hangs without its object"),
            ($"{{ TT: {Tasks}.CameraLookAtVGO, TVID: {{}} }}", "hangs without its object"),
        ];
        var timelines =
            ScriptedContent.Scene([.. groups.Select(group => group.Tasks)])
            + "  - { N: Again, IAS: true, G: [{ TI: [{ use: save }] }] }\n";
        using var host = new HeadlessHost();
        GameStart.RegisterContent();

        var faults = TimelineCheck.FaultsOf(ScriptedContent.With(timelines));

        // Numbering comes before the filter, so groups without a fault still use up their line.
        // The appended entry stands for the second timeline.
        var expected = groups
            .Select(group => group.Fault)
            .Append("replay at every start")
            .Select((fault, i) => (fault, line: i + 4))
            .Where(row => row.fault is not null);
        // Assert.Collection wants exactly one fault per inspector, in the same order, so an extra
        // complaint about a valid group fails too.
        Assert.Collection(faults, [.. expected.Select(row => Naming($"directors.yaml:{row.line}:", row.fault!))]);
        Assert.Empty(host.TakeErrors());
    }

    [Fact]
    public void NamesAFaultyFormulaWithItsLine()
    {
        // The real DRMain entry is dropped so that the test's version does not become a second one
        // with the same key. The rest is kept because With replaces the whole file.
        var formulas = File.ReadAllText(ContentFolder.Of("data/formulas.yaml"))
            .Split('\n')
            .Where(line => !line.StartsWith("DRMain:", StringComparison.Ordinal));
        GameContent With(string formula) =>
            ScriptedContent.With("T: []", string.Join('\n', formulas.Prepend($"DRMain: {formula}")));

        // This formula loads, and only the check notices that it declares no parameter. The next
        // one uses b without declaring it, and loading itself throws.
        Assert.Collection(FormulaCheck.FaultsOf(With("{ E: 1 }")), Naming("formulas.yaml:1:", "must have 1 parameter"));
        Assert.Collection(
            Assert.Throws<ContentException>(() => With("{ P: [a], E: a * b }")).Faults,
            Naming("formulas.yaml:1:", "")
        );
    }

    private static Action<ContentFault> Naming(string place, string words) =>
        fault =>
        {
            Assert.Contains(place, fault.ToString());
            Assert.Contains(words, fault.Message);
        };
}
