namespace Okaro.Logic.GamePlay;

/// <summary>
/// Stands over the float for as long as a fish bites, and splashes with a plop at each tug on the line, so that a bite
/// is seen and heard at any distance and on any shape of screen, not only by whoever watches the float.
/// </summary>
public sealed class BiteMark : MonoBehaviorBase
{
    private const string BITE_SOUND = "FishingAudio/Bite";
    private const string BITE_SPLASH = "Particles/Splash";
    private const string FLOAT_PART = "Float";

    private Node? bob;
    private float endTime;
    private float nextTugTime;

    /// <summary>Seconds between two tugs on the line.</summary>
    public float TugGap { get; set; } = 1.1f;

    /// <summary>Shows the mark for so many seconds, or until <see cref="Hide"/> when the bite waits for the player.</summary>
    public void Show(float seconds, bool waits)
    {
        endTime = waits ? float.PositiveInfinity : Time.Now + seconds;
        Node.SetActive(true);
        if (Node.ActiveInHierarchy)
            Tug();
    }

    public void Hide() => Node.SetActive(false);

    protected override void OnCreate()
    {
        base.OnCreate();
        bob = Node.Parent?.FindDeep(FLOAT_PART);
    }

    protected override void OnFrame()
    {
        if (Time.Now >= endTime)
            Hide();
        else if (Time.Now >= nextTugTime)
            Tug();
    }

    private void Tug()
    {
        nextTugTime = Time.Now + TugGap;
        ParticleManager.Instance.Load(BITE_SPLASH, (bob ?? Node).Position)?.Play(autoDestroy: true);
        AudioManager.Instance.PlayOnce(BITE_SOUND);
    }
}
