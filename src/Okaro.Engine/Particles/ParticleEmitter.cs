using Okaro.Engine.UI;

namespace Okaro.Engine;

/// <summary>
/// Throws small pictures about. Below a canvas they are flat and drawn in its order; elsewhere they face the camera.
/// Playing and stopping reach the emitters below it too. A pair of numbers is the range of a random value.
/// </summary>
public sealed partial class ParticleEmitter : Graphic
{
    private float playedFor;
    private float owed;
    private bool emitting;
    private bool burstIsDue;

    public ParticleEmitter() => RaycastTarget = false;

    public Sprite? Sprite { get; set; }
    public bool Additive { get; set; }
    public bool PlayOnActivate { get; set; } = true;
    public bool Loop { get; set; }

    /// <summary>How long one round of emitting lasts.</summary>
    public float Duration { get; set; } = 1f;
    public float Delay { get; set; }

    /// <summary>Particles at the start of each round.</summary>
    public int Burst { get; set; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; }
    public Vector2 Lifetime { get; set; } = Vector2.One;
    public Vector2 Speed { get; set; }
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Degrees a second; a particle that spins also starts at a random angle.</summary>
    public Vector2 Spin { get; set; }

    /// <summary>In degrees.</summary>
    public float StartRotation { get; set; }

    /// <summary>The size of the box in which particles are born.</summary>
    public Vector3 Area { get; set; }

    /// <summary>How far from the node's up they may fly, in degrees; 180 is everywhere.</summary>
    public float Spread { get; set; } = 180f;
    public Vector3 Acceleration { get; set; }

    /// <summary>How quickly they slow down, per second.</summary>
    public float Friction { get; set; }

    /// <summary>When set, particles stay where they are in that node's space while the emitter moves on.</summary>
    public Node? SimulationSpace { get; set; }

    /// <summary>Each particle takes one of these; white when there are none.</summary>
    public Color[] Colors { get; set; } = [];
    public Curve SizeOverLife { get; set; } = Curve.Through(0f, 1f);
    public Curve AlphaOverLife { get; set; } = Curve.Through(0f, 1f, 0.7f, 1f, 1f, 0f);

    /// <summary>The longest that a particle lives.</summary>
    public float StartLifetime => Lifetime.Y;

    /// <summary>Whether it emits, or any of its particles still lives.</summary>
    public bool IsPlaying => emitting || particles.Count > 0;
    public int ParticleCount => particles.Count;

    public void Play()
    {
        foreach (var emitter in Node.GetAllInChildren<ParticleEmitter>())
            emitter.StartRound();
    }

    /// <summary>Stops emitting; the living particles finish unless they are cleared.</summary>
    public void Stop(bool clear = false)
    {
        foreach (var emitter in Node.GetAllInChildren<ParticleEmitter>())
            emitter.Halt(clear);
    }

    protected override void OnActivate()
    {
        ChooseSurface();
        if (PlayOnActivate && (Node.Parent?.GetInParent<ParticleEmitter>()?.PlayOnActivate ?? true))
            StartRound();
    }

    protected override void OnDeactivate()
    {
        Halt(clear: true);
        ChooseSurface();
    }

    protected override void OnAnimate()
    {
        if (!IsPlaying)
            return;
        Age(Time.Delta);
        if (emitting)
            Emit(Time.Delta);
        MarkDirty();
    }

    private void StartRound()
    {
        if (!emitting)
            (emitting, burstIsDue, playedFor, owed) = (IsRunning, true, -Delay, 0f);
    }

    private void Halt(bool clear)
    {
        emitting = false;
        if (clear)
            particles.Clear();
        MarkDirty();
    }

    private void Emit(float seconds)
    {
        playedFor += seconds;
        if (playedFor < 0f)
            return;
        owed += Rate * seconds + (burstIsDue ? Burst : 0);
        for (; owed >= 1f; owed--)
            Spawn();

        burstIsDue = playedFor >= Duration;
        if (burstIsDue)
            (emitting, playedFor) = (Loop, 0f);
    }
}
