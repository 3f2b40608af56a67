/*
 * Builds the prefab of the land around the farm. The field initialisers and the constructor
 * prepare the shared parts once: the variants of each growth tile, the ground meshes and their
 * materials. Fill then hangs nodes under a root, first the surfaces and the dock, then the forest
 * and the farm's growth, with Lay placing each tile. Shapes come from Terrain and Wilds, so the
 * positions here rely on their constants.
 */
using static Okaro.Art.Landscape.Terrain;
using static Okaro.Art.Landscape.Wilds;

namespace Okaro.Art.Landscape;

/// <summary>Everything around and under the farm. Growth is laid in tiles, which share meshes and are culled singly.</summary>
internal sealed class Scenery
{
    private const int ForestDepth = 5;
    private const int FarmTiles = 8;
    private const int Variants = 3;
    private const float StripWidth = 100;
    private const float GrainSize = 44;

    // The western forest stands between the camera and the farm, so it keeps further back.
    private const float WestEdge = -16;
    private const float EastEdge = FarmSize + 10;
    private const float RoadClearing = 6;

    private readonly Model[] edgeForest = Tiles("Forest", m => Forest(m, isEdge: true));
    private readonly Model[] deepForest = Tiles("DeepForest", m => Forest(m, isEdge: false));
    private readonly Model[] daisies = Tiles("Daisies", Daisies);
    private readonly Model[] verges = Tiles("Verge", Verge);
    private readonly Model[] waysides = Tiles("Wayside", Wayside);
    private readonly Model dock = Model.From("Dock", Harbour.Dock);
    private readonly (string Name, Mesh Mesh, Material Material)[] surfaces;

    private Scenery()
    {
        var grass = Grained(GroundPaintings.Blades());
        grass.Texture = GroundPaintings.Meadow(WorldFrom, WorldSize, FarmSize);
        var sand = Grained(GroundPaintings.Pebbles());
        surfaces =
        [
            .. Surface("Meadow", Meadow, grass),
            .. Surface("Roads", Roads, sand),
            .. Surface("Beach", Beach, sand),
            .. Surface("Sea", Sea, new Material(Shader.Water)),
            (nameof(Surf), Foam.Mesh(), Foam.Material()),
        ];
    }

    public static Prefab CreatePrefab() => Prefab.FromBuilder(nameof(Scenery), new Scenery().Fill);

    private void Fill(Node root)
    {
        foreach (var (name, mesh, material) in surfaces)
            new Node(name, root).Attach(new MeshRenderer { Mesh = mesh, SharedMaterial = material });
        Lay(root, [dock], PierX, Harbour.PierStartZ, 0);
        PlantForest(new Node("Woods", root));
        PlantFarm(new Node("Growth", root));
    }

    private void PlantForest(Node woods)
    {
        for (var depth = 0; depth < ForestDepth; depth++)
        {
            var reach = (depth + 0.5) * Tile;
            for (var row = -2; row < 6 + ForestDepth; row++)
            {
                // Rows -2 and -1 lie on the shore side of the road and the rest beyond it, each
                // side pushed 6 away. Row -1 has its centre at 60 and row 0 at 120, so with tiles
                // 48 deep the gap runs from z 84 to 96.
                var z = RoadZ + (row + 0.5) * Tile + (row < 0 ? -RoadClearing : RoadClearing);
                // Edge trees are used only in the column next to the farm and only up to row 6, at
                // z 408; further on, that column borders more forest.
                var kind = depth == 0 && z < EastEdge + Tile ? edgeForest : deepForest;
                Lay(woods, kind, WestEdge - reach, z);
                Lay(woods, kind, EastEdge + reach, z);
            }
            // Nine columns share the 406 units between the edges, about 45 each, so tiles 48 wide
            // overlap slightly instead of leaving gaps.
            for (var column = 0; column <= FarmTiles; column++)
                Lay(
                    woods,
                    depth == 0 ? edgeForest : deepForest,
                    double.Lerp(WestEdge, EastEdge, (column + 0.5) / (FarmTiles + 1)),
                    EastEdge + reach
                );
        }
    }

    private void PlantFarm(Node growth)
    {
        for (var i = 0; i < FarmTiles; i++)
        {
            var along = (i + 0.5) * Tile;
            for (var row = 0; row < FarmTiles; row++)
                Lay(growth, daisies, along, (row + 0.5) * Tile, castsShadows: false);
            Lay(growth, waysides, along, RoadZ, 0, castsShadows: false);
            Lay(growth, verges, along, EastEdge - 2, 0);
            // Leaves the verge open where the pier road comes through: only the tile at 312 is
            // within 24 of PierX.
            if (Math.Abs(along - PierX) > Tile / 2)
                Lay(growth, verges, along, -9, 180);
            // The tile at 72 would lie across the road on both sides of the farm, so it is skipped
            // there. The next one, centred on 120 + 6, starts at 102.
            if (Math.Abs(along - RoadZ) < Tile / 2)
                continue;
            Lay(growth, verges, -9, along + RoadClearing, 90);
            Lay(growth, verges, EastEdge - 2, along + RoadClearing, 270);
        }
    }

    private static void Lay(
        Node parent,
        Model[] variants,
        double x,
        double z,
        float? yaw = null,
        bool castsShadows = true
    )
    {
        // The seed is the number of children laid so far, so the same order of calls repeats the
        // same landscape, and an extra Lay shifts the choices for later tiles under that parent.
        // With three variants, the remainder picks the tile and the quotient the quarter turn: 10
        // gives index 1 and 270 degrees.
        var choice = new Random(parent.ChildCount * 7919).Next();
        var tile = variants[choice % variants.Length];
        var node = new Node(tile.Name, parent)
        {
            LocalPosition = new Xyz(x, 0, z).Vector,
            LocalRotation = new(Model.Rotation((0, yaw ?? choice / Variants % 4 * 90, 0))),
        };
        ModelBaker.Fill(node, tile);
        node.Get<MeshRenderer>()!.CastsShadows = castsShadows;
    }

    private static Model[] Tiles(string name, Action<Model> recipe) =>
        [.. Enumerable.Range(1, Variants).Select(variant => Model.From(name + variant, recipe))];

    /// <summary>Cuts a surface into strips along x, so that those out of view cost nothing.</summary>
    private static IEnumerable<(string, Mesh, Material)> Surface(string name, Action<Model> recipe, Material material)
    {
        var geometry = Model.From(name, recipe).Geometry;
        // A triangle belongs to the strip that holds its first corner, so none is split and a
        // strip may overhang its neighbour. Floor keeps negative x apart from positive: -50 goes
        // to strip -1, not 0.
        return geometry
            .Indices.Chunk(3)
            .GroupBy(triangle => MathF.Floor(geometry.Positions[triangle[0]].X / StripWidth))
            .Select(strip =>
                (name, ModelBaker.ToMesh(geometry, [.. strip.SelectMany(triangle => triangle)], PaintingUv), material)
            );
    }

    private static Vector2 PaintingUv(Vector3 point) =>
        new Vector2(point.X - WorldFrom, point.Z - WorldFrom) / WorldSize;

    private static Material Grained(Texture grain)
    {
        var material = new Material(Shader.Ground);
        material.SetTexture("_Detail", grain);
        material.SetFloat("_DetailSize", GrainSize);
        return material;
    }
}
