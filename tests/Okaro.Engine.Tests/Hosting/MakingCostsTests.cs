/*
 * Checks the counters for instantiated prefabs and painted pictures by noting a total before the
 * work and taking the difference with Since.
 */
namespace Okaro.Engine.Tests;

public sealed class MakingCostsTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void ATreeCountsOnceWithTheTreesMadeWithinIt()
    {
        var leaf = Prefab.FromBuilder("Leaf", _ => { });
        // Building a branch also builds a leaf, so two prefabs are instantiated, but the inner one
        // falls within the outer and the count must be 1.
        var branch = Prefab.FromBuilder("Branch", node => leaf.Instantiate(node));
        var before = MakingCosts.Instantiated;

        branch.Instantiate();

        var made = MakingCosts.Instantiated.Since(before);
        Assert.Equal(1, made.Count);
        Assert.True(made.Ticks > 0);
    }

    [Fact]
    public void APictureCountsOnlyOnTheThreadThatPaintedIt()
    {
        Sprite SpriteOfOnePixel() => new("Dot", Vector2.One, () => new Texture(1, 1, TextureFormat.SingleChannel));
        var before = MakingCosts.Painted;

        // The picture is painted when Texture is read, here on the other thread. Join makes sure
        // that this is over, so a count of 0 cannot merely be early.
        var other = new Thread(() => _ = SpriteOfOnePixel().Texture);
        other.Start();
        other.Join();
        Assert.Equal(0, MakingCosts.Painted.Since(before).Count);

        _ = SpriteOfOnePixel().Texture;
        Assert.Equal(1, MakingCosts.Painted.Since(before).Count);
    }
}
