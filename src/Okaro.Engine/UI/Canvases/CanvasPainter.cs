/*
 * Draws each visited graphic by copying its mesh into the draw list, transformed and tinted by
 * what it inherits from the nodes above. Target must be set before a walk, as CanvasScene.Submit
 * does. Invisible, masked-out and empty graphics are dropped before any room is taken in the list.
 */
namespace Okaro.Engine.UI;

/// <summary>Hands the graphics of the canvases to the draw list.</summary>
internal sealed class CanvasPainter : CanvasWalker
{
    /// <summary>Room for the shadows, outlines and overflowing text around a rectangle.</summary>
    private static readonly Margins Overhang = new(-64);

    public DrawList Target { get; set; } = null!;

    protected override void Visit(Graphic graphic, in BranchState state)
    {
        if (state.Tint.A * graphic.Color.A <= 0 || IsMaskedOut(graphic, state))
            return;
        var mesh = graphic.CurrentMesh();
        if (mesh.Indices.IsEmpty)
            return;

        var layer = state.Canvas.Layer switch
        {
            DrawLayer.World when graphic.DrawOnTop => DrawLayer.WorldOnTop,
            DrawLayer.Camera when graphic.DrawOverEffects => DrawLayer.Overlay,
            var own => own,
        };
        var source = mesh.Vertices;
        var drawn = Target[layer]
            .AddTriangles(graphic.MainTexture, source.Length, mesh.Indices, state.Clip, state.Order);
        var tint = state.Tint * graphic.VertexTint;
        var grey = state.Grey || graphic.IsGrey;
        for (var i = 0; i < source.Length; i++)
        {
            ref var vertex = ref drawn[i];
            // Works on a copy, so the graphic's own mesh keeps its local positions and untinted
            // colours.
            vertex = source[i];
            Vector3 position = System.Numerics.Vector3.Transform(vertex.Position, state.Placement);
            // Depends on the order of DrawLayer's values: from Camera on, only X and Y are kept.
            vertex.Position = layer >= DrawLayer.Camera ? position.XY : position;
            vertex.Color *= tint;
            if (grey)
                Desaturate(ref vertex);
        }
    }

    private static bool IsMaskedOut(Graphic graphic, in BranchState state) =>
        state.Clip is { } clip
        && !Reaches(clip, graphic.Node.Rect, state)
        && !(graphic.Overflow is { } overflow && Reaches(clip, overflow, state));

    /// <summary>
    /// Shrinking by the negative Overhang grows the rectangle by 64 units a side before it is
    /// projected, so a graphic just outside the clip is still drawn for its shadow.
    /// </summary>
    private static bool Reaches(Rect clip, Rect drawn, in BranchState state) =>
        clip.Overlaps(state.Canvas.Project(state.Placement, Overhang.Shrink(drawn)));

    private static void Desaturate(ref SpriteVertex vertex)
    {
        var color = vertex.Color;
        // The weights add up to 1: white stays white, while pure red becomes a grey of 0.3.
        var light = 0.3f * color.R + 0.59f * color.G + 0.11f * color.B;
        vertex.Color = new Color(light, light, light, color.A);
        if (vertex.Edge == SpriteVertex.Plain)
            vertex.Edge = SpriteVertex.Grey;
    }
}
