/*
 * Runs interface effects for a measured time and checks their values on the way and at the end: an
 * idle tween, a glow together with a pop, and the geometry of a shine. The tests rest on timing,
 * so a changed duration in an effect can move a value out of its range.
 */
using Okaro.Engine.UI;
using Okaro.UI;

namespace Okaro.Client.Tests;

public sealed class EffectTests : InterfaceTest
{
    [Fact]
    public void AnIdleEffectRunsOnlyWhileItsObjectIsActive()
    {
        var icon = Piece("Icon");
        icon.Attach(
            new UITweenEffect
            {
                IsShaking = true,
                IsRoatate = true,
                IsScale = true,
                IsFade = true,
            }
        );
        Host.Run(0.5);
        Assert.InRange(icon.LocalScale.X, 1.05f, 1.1f);
        Assert.InRange(icon.Get<Image>()!.Alpha, 0.01f, 0.25f);
        // Scale and fade are under way by now, yet the rotation is still untouched, although
        // IsShaking and IsRoatate are set.
        Assert.Equal(Quaternion.Identity, icon.LocalRotation);

        icon.SetActive(false);
        // Deactivating must both stop the tweens and undo the scale, or the icon would come back
        // enlarged.
        Assert.False(Tween.IsTweening(icon));
        Assert.Equal(Vector3.One, icon.LocalScale);
    }

    [Fact]
    public void AGlowAndAPopEndWhereTheyBegan()
    {
        var image = new Node("Image", ScreenCanvas).Attach(new UIImage { Tint = Color.Blue, Color = Color.Red });
        // Both effects count here when they end, hence the expected 2.
        var ended = 0;
        image.EnableGlowEffect(() => ended++);
        UIEffectBase.SettingElementsSmallToLarge(image.Node, 2, 0.1f, () => ended++);
        Host.Run(0.1);
        Assert.True(image.Tint.R > 0.8f && image.Node.LocalScale.X < 0.6f);
        Host.Run(0.4);
        Assert.Equal((2, Color.Blue, Vector3.One), (ended, image.Tint, image.Node.LocalScale));
    }

    [Fact]
    public void TheShineIsABandThatItsOffsetMoves()
    {
        var shine = new Node("Shine", ScreenCanvas) { Size = new Vector2(200, 80) }.Add<Shine>();
        shine.Offset = 0.5f;
        var mesh = shine.Build();
        // Eight vertices in pairs make three quads in a row. The first is drawn as triangles 0-1-2
        // and 2-3-1, and the next ones repeat this two vertices further on.
        Assert.Equal([0, 1, 2, 2, 3, 1, 2, 3, 4, 4, 5, 3, 4, 5, 6, 6, 7, 5], mesh.Indices.ToArray());
        Assert.Equal(new Vector3(-150, 40, 0), mesh.Vertices[0].Position);
        Assert.Equal(new Vector3(150, 90, 0), mesh.Vertices[5].Position);
    }

    /// <summary>
    /// Reaches the inherited BuildMesh directly, so the geometry can be read without drawing a
    /// frame.
    /// </summary>
    private sealed class Shine : UIShineEffectBase
    {
        public GraphicMesh Build()
        {
            var mesh = new GraphicMesh();
            BuildMesh(mesh);
            return mesh;
        }
    }
}
