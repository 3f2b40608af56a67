/*
 * Loads its effects some time after the game starts and then keeps one after another playing.
 * GAME_STARTED queues LoadParticle, which fills particlesList; until then OnFrame returns early.
 * From then on OnFrame stops the last effect, draws another and sets three clock times that must
 * all pass before the next change.
 */
namespace Okaro.Logic.GamePlay;

/// <summary>Plays one of a set of effects at a time, picked at random, with a pause between them.</summary>
public sealed class RandomParticlePlayer : MonoBehaviorBase
{
    private const float LOAD_DELAY = 20f;

    /// <summary>Names below "Particles/".</summary>
    public string[] particlesPath = [];
    public float minCoolTime = 1f;
    public float maxCoolTime = 1f;
    public Vector3 Offset;

    private readonly List<ParticleManager.ParticlePlayer> particlesList = [];
    /// <summary>
    /// Despite their names, this and the next two fields hold moments on the clock, not lengths of
    /// time.
    /// </summary>
    private float timeHolder;
    private float particleDuration;
    private float startLifeTimeDuration;
    /// <summary>
    /// An index into particlesList, or -1 while nothing has been played and there is nothing to
    /// stop.
    /// </summary>
    private int lastIndexPlay = -1;

    public void GameStarted() => JobManager.Instance.AddOnce(LoadParticle, LOAD_DELAY);

    public void LoadParticle()
    {
        foreach (var name in particlesPath.Where(name => !string.IsNullOrEmpty(name)))
        {
            var effect = ParticleManager.Instance.Load("Particles/" + name, Node, Offset);
            Development.Assert(
                effect is not null,
                $"Particle do n't exist with this name  : {name} On this Game Object{Node.Name}"
            );
            if (effect is null)
                continue;
            // A loaded effect stays quiet until OnFrame picks it.
            effect.Stop();
            particlesList.Add(effect);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        EventManager.AddListener(GameEvents.GAME_STARTED, GameStarted);
    }

    protected override void OnRemove() => EventManager.RemoveListener(GameEvents.GAME_STARTED, GameStarted);

    protected override void OnFrame()
    {
        // The next effect waits for the pause, the last one's run and its particles' lifetime, whichever is latest.
        if (
            particlesList.Count == 0
            || Time.Now < particleDuration
            || Time.Now < timeHolder
            || Time.Now < startLifeTimeDuration
        )
            return;
        var pause = minCoolTime == maxCoolTime ? minCoolTime : RandomGenerator.Random(minCoolTime, maxCoolTime);
        timeHolder = Time.Now + pause;
        if (lastIndexPlay >= 0)
            particlesList[lastIndexPlay].Stop();
        lastIndexPlay = particlesList.Count < 2 ? 0 : RandomGenerator.Random(0, particlesList.Count - 1);

        var effect = particlesList[lastIndexPlay];
        // With a start at 100, a pause of 1, a duration of 5 and a lifetime of 2, the next effect
        // comes at 105.
        particleDuration = Time.Now + effect.ParticleSystem.Duration;
        startLifeTimeDuration = Time.Now + effect.ParticleSystem.StartLifetime;
        // The list keeps the effect for later draws, so it must outlive this run.
        effect.Play(autoDestroy: false);
    }
}
