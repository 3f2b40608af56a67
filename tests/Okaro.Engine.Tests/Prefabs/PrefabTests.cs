/*
 * Checks prefabs written in YAML, both how one overrides another and how faults are reported. Load
 * writes the shared Base and the text of the test as Subject into the profile folder, adds that
 * folder as a source and returns Subject. The tests then call Instantiate, which is where faults
 * in the text come out.
 */
namespace Okaro.Engine.Tests;

public sealed class PrefabTests : IDisposable
{
    /// <summary>
    /// $count takes the parameter, 1 unless a user of the prefab passes another. Targets finds Leaf
    /// by name although it sits below Branch.
    /// </summary>
    private const string Base = """
        params: { count: 1 }
        Probe: { Count: $count, Color: FF0000, Targets: [Leaf] }
        children:
          Branch:
            children: { Leaf: { size: [10, 20] } }
          Spare: {}
        """;

    private readonly HeadlessHost host = new();
    private IResourceSource? source;

    /// <summary>
    /// Probe and FinerProbe live in the test assembly, so their names are unknown in YAML until it
    /// is added.
    /// </summary>
    public PrefabTests() => ComponentTypes.AddAssembly(typeof(Probe).Assembly);

    public void Dispose()
    {
        // The sources are shared by the whole process, so one left behind would still serve this
        // test's files to the next.
        Resources.RemoveSource(source!);
        host.Dispose();
    }

    [Fact]
    public void APrefabOverridesTheOneItUsesBeforeAnyHookRuns()
    {
        // FinerProbe derives from Probe and so replaces it, keeping its values, instead of
        // standing beside it. "Branch#2" adds a second child that is also named Branch.
        var node = Load(
                """
                use: Base
                with: { count: 7 }
                remove: Spare
                size: [100, 100]
                FinerProbe:
                children:
                  Branch: { inset: 10 }
                  Branch/Leaf: { anchor: top-left, active: false }
                  Branch#2: {}
                """
            )
            .Instantiate();

        var probe = Assert.IsType<FinerProbe>(Assert.Single(node.Components));
        var leaf = Assert.Single(probe.Targets);
        Assert.Equal((7, Color.Red), (probe.CountAtCreation, probe.Color));
        Assert.Equal(["Branch", "Branch"], node.Children.Select(child => child.Name));
        // The root is 100 by 100 around the origin, and an inset of 10 leaves Branch from -40 to
        // 40. Its top left corner is therefore (-40, 40), and the size still comes from Base.
        Assert.Equal(
            (new Vector3(-40, 40, 0), new Vector2(10, 20), false),
            (leaf.Position, leaf.Size, leaf.ActiveSelf)
        );
        Assert.Empty(host.Errors);
    }

    [Theory]
    [InlineData("Nonsense: {}", "unknown component \"Nonsense\"")]
    [InlineData("Probe: { Nonsense: 1 }", "Probe has no field \"Nonsense\"")]
    [InlineData("Probe: { Count: many }", "not a Int32")]
    [InlineData("use: Nonsense", "unknown prefab \"Nonsense\"")]
    [InlineData("children: { Again: { use: Subject } }", "\"Subject\" uses itself")]
    [InlineData("children: { A: { use: Base, with: { size: 1 } } }", "Base has no parameter \"size\"")]
    [InlineData("colour: red", "unknown key \"colour\"")]
    public void AFaultIsNamedWithItsFileAndLine(string line, string fault)
    {
        var prefab = Load($"active: true\n{line}");

        Assert.Contains($"Subject.yaml:2: {fault}", Assert.Throws<PrefabException>(() => prefab.Instantiate()).Message);
        // A build that fails must not leave half a tree in the scene.
        Assert.Empty(Scene.Roots);
    }

    private Prefab Load(string yaml)
    {
        File.WriteAllText(Path.Combine(Application.ProfilePath, "Base.yaml"), Base);
        File.WriteAllText(Path.Combine(Application.ProfilePath, "Subject.yaml"), yaml);
        Resources.AddSource(source = YamlPrefab.SourceFor(Application.ProfilePath));
        return Resources.Load<Prefab>("Prefabs/Subject")!;
    }

    public sealed class FinerProbe : Probe;
}
