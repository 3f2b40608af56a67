/*
 * Draws the living particles either as billboards submitted to a draw list or as flat quads in a
 * graphic's mesh. ChooseSurface lists the emitter in RenderScene while it runs with no canvas
 * above it. Both ways take a particle's present size and colour from LookOf.
 */
using Okaro.Engine.UI;

namespace Okaro.Engine;

public sealed partial class ParticleEmitter : IDrawable
{
    /// <summary>
    /// Bottom left, top left, top right, bottom right: v runs downwards, so (0, 1) lands at (-0.5,
    /// -0.5).
    /// </summary>
    private static readonly Vector2[] Corners = [new(0, 1), new(0, 0), new(1, 0), new(1, 1)];

    private bool isFlat;
    private bool isInWorld;

    public override Texture? MainTexture => Sprite?.Texture;

    private float Edge => Additive ? SpriteVertex.Additive : SpriteVertex.Plain;

    void IDrawable.Submit(DrawList list)
    {
        if (particles.Count == 0 || !list.Sees(Reach()))
            return;
        float scale = Node.WorldScale.X;
        foreach (var particle in particles)
        {
            var (size, color) = LookOf(particle);
            list.AddBillboard(
                MainTexture,
                Node.ToWorld(particle.Position),
                Vector2.One * size * scale,
                particle.Angle,
                color * Color,
                Edge
            );
        }
    }

    protected override void BuildMesh(GraphicMesh mesh)
    {
        foreach (var particle in particles)
        {
            var (size, color) = LookOf(particle);
            var turn = Quaternion.Euler(0f, 0f, particle.Angle);
            int last = 0;
            foreach (var uv in Corners)
                last = mesh.AddVertex(
                    (particle.Position + turn * new Vector2(uv.X - 0.5f, 0.5f - uv.Y) * size).XY,
                    uv,
                    color,
                    Edge
                );
            // With last at 3 the triangles are 0, 1, 2 and 0, 2, 3.
            mesh.AddTriangle(last - 3, last - 2, last - 1);
            mesh.AddTriangle(last - 3, last - 1, last);
        }
    }

    protected override void OnParentChanged() => ChooseSurface();

    private (float Size, Color Color) LookOf(in Particle particle)
    {
        float life = particle.Age / particle.Lifetime;
        return (
            particle.Size * SizeOverLife.Evaluate(life),
            particle.Color.WithAlpha(particle.Color.A * AlphaOverLife.Evaluate(life))
        );
    }

    private Bounds Reach()
    {
        // Distance at top speed over the longest life, v * t + a * t * t / 2: speed 3,
        // acceleration 2 and life 2 give 10. It is doubled below because particles may fly to
        // either side.
        float flight = (Speed.Y + Acceleration.Length * StartLifetime / 2f) * StartLifetime;
        return new Bounds(Vector3.Zero, Area + Vector3.One * (2f * (flight + Size.Y))).Transformed(Node.LocalToWorld);
    }

    private void ChooseSurface()
    {
        isFlat = Node.GetInParent<Canvas>() is not null;
        // This runs on activation, deactivation and reparenting, so isInWorld remembers the
        // listing and prevents a second Add or Remove.
        if (isInWorld == (IsRunning && !isFlat))
            return;
        isInWorld = !isInWorld;
        if (isInWorld)
            RenderScene.Add(this);
        else
            RenderScene.Remove(this);
    }
}
