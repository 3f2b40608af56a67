namespace Okaro.Logic.DirectorSystem;

/// <summary>Switches the game's mode or, given filters, tells a mode to the objects and windows that pass them all.</summary>
public sealed class StateController(TasksGroup holder) : StateBasedTask(holder)
{
    public const string KEY_STATE = "S";

    public GameControllerBase.States State { get; set; }

    public override void Activate()
    {
        IsFinished = true;
        if (Filters is null)
        {
            GameController.Instance.State = State;
            return;
        }
        foreach (var controller in GameController.Instance.StateControllers.Where(IsValidOnWholeFilters))
            controller.OnChangeState(State);
    }

    public override void Serialize(ISerializeObject data)
    {
        base.Serialize(data);
        data.AddEnum(KEY_STATE, State);
    }

    public override void Deserialize(ISerializeObject data)
    {
        base.Deserialize(data);
        State = data.GetEnum<GameControllerBase.States>(KEY_STATE);
    }
}
