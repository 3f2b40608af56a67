/*
 * OnFrame waits until the emitter on this node is idle and the drawn pause has passed. Burst then
 * moves the node's anchors to a random cell, restarts the emitter with its sound and draws the
 * next pause.
 */
namespace Okaro.Logic.ParticleSystem;

/// <summary>Sets off a firework now and then, somewhere in its parent's rectangle.</summary>
public class LevelUpFireworkController : UIMonoBehavior
{
    private const string SOUND = "SFX/Fireworks";
    private const float CELL_SIZE = 0.2f;

    /// <summary>
    /// The pause counts from the start of a burst, not its end; an emitter that plays longer delays
    /// the next burst further.
    /// </summary>
    public float fireWorkGapMinTime = 5f;
    public float fireWorkGapMaxTime = 8f;

    private ParticleEmitter fireworkParticle = null!;
    private Node fireworkRect = null!;
    /// <summary>
    /// Zero at first, so the first burst needs no pause.
    /// </summary>
    private float fireWorkNextPlayTime;
    private AudioPlayerInstance? sfxInstance;

    protected override void OnCreate()
    {
        base.OnCreate();
        fireworkParticle = Node.Get<ParticleEmitter>()!;
        fireworkRect = Node;
        sfxInstance ??= AudioManager.Instance.Load(SOUND, AudioManager.SoundTypes.Effect);
        sfxInstance?.Volume = AudioPlayerInstance.FULL_VOLUME;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!fireworkParticle.IsPlaying && Time.Now > fireWorkNextPlayTime)
            Burst();
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        fireworkParticle.Stop();
    }

    /// <summary>
    /// Stops at 0.8, so that a cell of 0.2 added to the corner ends at 1 at most, inside the
    /// parent.
    /// </summary>
    private static float RandomCellEdge() => RandomGenerator.Random(0f, 1f - CELL_SIZE);

    private void Burst()
    {
        var corner = new Vector2(RandomCellEdge(), RandomCellEdge());
        (fireworkRect.AnchorMin, fireworkRect.AnchorMax) = (corner, corner + Vector2.One * CELL_SIZE);
        fireworkParticle.Stop();
        fireworkParticle.Play();
        sfxInstance?.Play();
        fireWorkNextPlayTime = Time.Now + RandomGenerator.Random(fireWorkGapMinTime, fireWorkGapMaxTime);
    }
}
