namespace Okaro.Common.HFSM;

/// <summary>Loads a state machine by name and ticks it at a limited rate.</summary>
public class Brain : WorldMonoBehavior
{
    /// <summary>The machine's class name without its "HFSM" ending; empty when a subclass loads its own.</summary>
    public string HFSMName = "";

    private float lastUpdateTime;

    public HFSMBase? HFSM { get; protected set; }

    /// <summary>The most ticks in a second of game time.</summary>
    public new virtual int UpdateRate => 30;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!string.IsNullOrEmpty(HFSMName))
            LoadHFSM(HFSMName + "HFSM");
    }

    protected override void OnFrame()
    {
        if (HFSM is null || Time.Now - lastUpdateTime < 1f / UpdateRate)
            return;
        HFSM.OnUpdate();
        lastUpdateTime = Time.Now;
    }

    protected void LoadHFSM(string name)
    {
        var type = TypeExtensions.GetHFSM(name);
        Development.Assert(type is not null, $"HFSM [{name}] doesn't exists in the assembly");
        if (type is not null)
            HFSM = (HFSMBase)Activator.CreateInstance(type, nonPublic: true)!;
    }
}
