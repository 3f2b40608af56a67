/*
 * Exercises the helper extensions for curves, parsing, node searches, screen rectangles, random
 * numbers and render queues. The tests are independent of each other and mostly compare a result
 * with values worked out by hand. Where order or activity matters, a small node tree is built
 * first, and the order in which its children are created is part of the test.
 */
namespace Okaro.Client.Tests;

public class ExtensionTests : ClientTest
{
    [Fact]
    public void CurvesKeepTheirStoredForm()
    {
        // A tangent missing from the stored key stands for positive infinity: the first key has no
        // IT and the second no OT. Writing must leave them out again.
        const string stored =
            """{"PRWM":"Loop","POWM":"PingPong","K":[{"OT":2,"TM":0,"T":0,"V":1},{"IT":0.5,"TM":0,"T":1.5,"V":3}]}""";
        // The curve starts with unrelated keys, so the check also shows that reading replaces
        // them.
        var curve = Curve.Through(0, 0, 9, 9);
        curve.Deserialize(Serialization.DeserializeData(stored)!);
        Assert.Equal(
            [new CurveKey(0, 1, float.PositiveInfinity, 2), new CurveKey(1.5f, 3, 0.5f, float.PositiveInfinity)],
            curve.Keys
        );

        var written = Serialization.CreateSerializer();
        curve.Serialize(written);
        // The stored text is passed through the serializer before comparing, so the two sides are
        // compared in the serializer's form and not as typed here.
        Assert.Equal(Serialization.DeserializeData(stored)!.Content, written.Content);
    }

    [Fact]
    public void VectorsAndColoursAreReadWithOrWithoutBrackets()
    {
        Assert.Equal(new Vector3(1.5f, -2, 3), Vector3Extensions.Parse("(1.5, -2 ,3)"));
        Assert.Equal(new Vector2(1, 2), Vector2Extensions.Parse("1,2,ignored"));
        Assert.Equal(Color.Red, ColorExtensions.Parse("RGBA(1.000, 0, 0, 1)"));
        // Eight digits in either case are read as red, green, blue and alpha, so 80 gives an alpha
        // of 128.
        Assert.Equal(Color.FromBytes(255, 0, 10, 128), ColorExtensions.FromHex("Ff000a80"));
        // A leading hash is not understood, and the result is black instead of an exception.
        Assert.Equal(Color.Black, ColorExtensions.FromHex("#FF0000"));
        Assert.Throws<FormatException>(() => Vector3Extensions.Parse("(1, 2)"));
    }

    [Fact]
    public void SearchesGoDepthFirst()
    {
        var root = new Node("root");
        // This match lies deeper, under an inactive parent that was created first. A depth-first
        // search meets it before the sibling below, unless disabled nodes are left out.
        var deep = new Node("Title", new Node("hidden", root, active: false));
        var near = new Node("Title", root);

        Assert.Same(deep, root.FindDeep("Title", includeDisables: true));
        Assert.Same(near, root.FindDeep("Title", includeDisables: false));
        Assert.Equal([deep, near], root.FindDeepAll("Title")!);
        // Names are compared with case, and no match gives null, not an empty list.
        Assert.Null(root.FindDeepAll("title"));
        Assert.Same(near, root.GetFirstActiveChild());
    }

    [Fact]
    public void AScreenRectangleFollowsPivotAndScale()
    {
        var node = new Node("panel")
        {
            Size = new Vector2(100, 40),
            Position = new Vector3(300, 200, 0),
            LocalScale = new Vector3(2, 1, 1),
        };
        // The scaled size is 200 by 40. Half of it is taken from the position on each axis, so 300
        // - 100 = 200 and 200 - 20 = 180.
        Assert.Equal(new Rect(200, 180, 200, 40), node.Get2DUIScreenRect());
    }

    [Fact]
    public void OnlyAnotherProviderRestartsTheRandomStream()
    {
        static int Draw() => RandomGenerator.Random(0, 1_000_000);
        var provider = new RandomGenerator.InternalDataProvider { Seeds = new byte[CSPRNG.SEED_LENGTH] };
        RandomGenerator.DataProvider = provider;
        var first = Draw();

        // Assigning the same object again must not rewind the stream, so the next number differs.
        // A new provider with equal seeds does restart it and repeats the first number.
        RandomGenerator.DataProvider = provider;
        Assert.NotEqual(first, Draw());
        RandomGenerator.DataProvider = new RandomGenerator.InternalDataProvider { Seeds = provider.Seeds };
        Assert.Equal(first, Draw());
    }

    [Fact]
    public void TheRenderQueueReachesActiveChildrenAndNoSharedMaterial()
    {
        var root = new Node("root");
        Renderer[] renderers =
        [
            root.Add<MeshRenderer>(),
            new Node("shown", root).Add<MeshRenderer>(),
            new Node("hidden", root, active: false).Add<MeshRenderer>(),
        ];

        root.Attach(
            new RenderQueueSetter
            {
                Queue = RenderQueueSetter.Queues.OverTransparent,
                Offset = 5,
                ApplyOnChildren = true,
            }
        );
        // Queue and offset together come to 3006 for the node and its active child, while the
        // inactive child stays at 2000.
        Assert.Equal([3006, 3006, 2000], renderers.Select(renderer => renderer.Material.RenderQueue));
    }
}
