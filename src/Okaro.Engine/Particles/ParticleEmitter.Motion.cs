/*
 * Creates particles and moves them in the emitter's own space. Each frame Age runs before Emit, so
 * a new particle is first drawn where it was born. That order also lets Drift renew lastPlace
 * after an idle spell, while the list is still empty.
 */
using System.Runtime.InteropServices;

namespace Okaro.Engine;

public sealed partial class ParticleEmitter
{
    private readonly List<Particle> particles = [];
    private Vector3 lastPlace;

    private static float Within(Vector2 range) => Maths.Lerp(range.X, range.Y, Chance.Source.NextSingle());

    private static float Around(float reach) => Within(new Vector2(-reach, reach));

    /// <summary>
    /// Up is tilted by at most Spread to either side; the random turn about y is left out when
    /// flat, which keeps the velocity in the canvas plane.
    /// </summary>
    private void Spawn() =>
        particles.Add(
            new Particle
            {
                Position = Area * new Vector3(Around(0.5f), Around(0.5f), Around(0.5f)),
                Velocity =
                    Quaternion.Euler(0f, isFlat ? 0f : Around(180f), Around(Spread)) * Vector3.Up * Within(Speed),
                Color = Colors.Length == 0 ? Color.White : Colors[Chance.Source.Next(Colors.Length)],
                Size = Within(Size),
                Angle = StartRotation + (Spin == Vector2.Zero ? 0f : Around(180f)),
                Spin = Within(Spin),
                Lifetime = Within(Lifetime),
            }
        );

    /// <summary>Where the emitter stood a frame ago, seen from where it stands now.</summary>
    private Vector3 Drift()
    {
        if (!SimulationSpace.IsAlive)
            return Vector3.Zero;
        // If the emitter moved from x = 0 to 1 in a resting space, this is -1, which cancels the
        // move for its particles.
        var drift = Node.ToLocal(SimulationSpace.ToWorld(lastPlace));
        lastPlace = SimulationSpace.ToLocal(Node.Position);
        return drift;
    }

    private void Age(float seconds)
    {
        // Exponential, so two half steps slow a particle as much as one whole step.
        float keptSpeed = MathF.Exp(-Friction * seconds);
        var drift = Drift();
        // The span changes the structs in place; the list must keep its length meanwhile, so
        // removal waits until after the loop.
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            particle.Age += seconds;
            particle.Velocity = particle.Velocity * keptSpeed + Acceleration * seconds;
            particle.Position += particle.Velocity * seconds + drift;
            particle.Angle += particle.Spin * seconds;
        }
        particles.RemoveAll(static particle => particle.Age >= particle.Lifetime);
    }
}
