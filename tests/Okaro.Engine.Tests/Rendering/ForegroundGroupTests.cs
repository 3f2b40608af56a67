/*
 * Checks which foreground group a node falls under as groups in a chain of parents stop running.
 * The search starts at the node itself and climbs past groups that are disabled or on inactive
 * nodes.
 */
namespace Okaro.Engine.Tests;

public sealed class ForegroundGroupTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void ANodeBelongsToTheNearestRunningGroupAboveIt()
    {
        var window = new Node("Window");
        var character = new Node("Character", window);
        var hat = new Node("Hat", new Node("Head", character));
        var field = new Node("Field");
        var outer = window.Add<ForegroundGroup>();
        var inner = character.Add<ForegroundGroup>();

        Assert.Same(inner, ForegroundGroup.Above(hat));
        Assert.Same(outer, ForegroundGroup.Above(window));
        Assert.Null(ForegroundGroup.Above(field));

        int revision = ForegroundGroup.Revision;
        character.SetActive(false);
        // Code that remembers a group can compare this number to learn that the answer may have
        // changed. The hat now finds the window's group, although the hat itself is inactive
        // through its parent.
        Assert.NotEqual(revision, ForegroundGroup.Revision);
        Assert.Same(outer, ForegroundGroup.Above(hat));

        outer.Enabled = false;
        Assert.Null(ForegroundGroup.Above(hat));
    }
}
