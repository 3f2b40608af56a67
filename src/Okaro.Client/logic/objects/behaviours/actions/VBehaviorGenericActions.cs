using System.Globalization;

namespace Okaro.Logic.VGOSystem.VBehavior;

/// <summary>Small reactions that a definition scripts without code: spin, patrol, bounce, open a window, play effects.</summary>
public partial class VBehaviorGenericActions : VBehaviorBase
{
    private const string KEY_TYPE = "T";

    private static readonly Dictionary<string, Func<VGO, ActionBase>> Kinds = new()
    {
        [nameof(ActionBase)] = target => new ActionBase(target),
        [nameof(UserActionFilter)] = target => new UserActionFilter(target),
        [nameof(Rotation)] = target => new Rotation(target),
        [nameof(Patrol)] = target => new Patrol(target),
        [nameof(OpenWindow)] = target => new OpenWindow(target),
        [nameof(Blob)] = target => new Blob(target),
        [nameof(CameraFocus)] = target => new CameraFocus(target),
        [nameof(EventBasedAction)] = target => new EventBasedAction(target),
    };

    public List<ActionBase> Actions { get; } = [];

    public override void Serialize(ISerializeObject data)
    {
        for (var i = 0; i < Actions.Count; i++)
        {
            var record = data.AddObject(KeyOf(i));
            record.AddString(KEY_TYPE, Actions[i].GetType().Name);
            Actions[i].Serialize(record);
        }
    }

    /// <summary>Actions whose kind still occurs are kept, with what they remember, and matched in order.</summary>
    public override void Deserialize(ISerializeObject data)
    {
        List<ActionBase> spare = [.. Actions];
        Actions.Clear();
        for (var i = 0; i < data.Count; i++)
        {
            var record = data.GetObject(KeyOf(i));
            var kind = record.GetString(KEY_TYPE);
            if (!Kinds.TryGetValue(kind, out var create))
                continue;
            var action = spare.Find(old => old.GetType().Name == kind) ?? create(VGO);
            spare.Remove(action);
            action.Read(record);
            Actions.Add(action);
        }

        // Left on, a dropped action would go on answering taps and events.
        foreach (var dropped in spare)
            dropped.Enabled = false;
        SkipsFrames = !Actions.Exists(static action => action.NeedsFrames);
    }

    /// <summary>A mode change reaches every action on the map, so the switching is spread over jobs.</summary>
    public override void OnChangeState(GameControllerBase.States state)
    {
        enabled = true;
        for (var i = 0; i < Actions.Count; i++)
            JobManager.Instance.AddJob(new ChangeStateJob(this, i, state));
    }

    public override void GoOutOfPool()
    {
        foreach (var action in Actions)
            action.OnReuse();
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        SwitchAll(true);
    }

    protected override void OnBegin()
    {
        base.OnBegin();
        SwitchAll(true);
        foreach (var action in Actions)
            action.OnBegin();
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        SwitchAll(false);
    }

    protected override void OnRemove()
    {
        base.OnRemove();
        foreach (var action in Actions)
            action.OnRemove();
    }

    protected override void OnFrame()
    {
        foreach (var action in Actions)
            action.OnFrame();
    }

    private static string KeyOf(int index) => index.ToString(CultureInfo.InvariantCulture);

    private void SwitchAll(bool on)
    {
        foreach (var action in Actions)
            action.Enabled = on;
    }

    private sealed class ChangeStateJob(VBehaviorGenericActions owner, int index, GameControllerBase.States state)
        : JobBase(onComplete: null, delay: 0)
    {
        protected override bool Do()
        {
            // An object that has been put away meanwhile must not start to listen again.
            if (owner.IsRunning && index < owner.Actions.Count)
                owner.Actions[index].OnChangeState(state);
            return true;
        }
    }
}
