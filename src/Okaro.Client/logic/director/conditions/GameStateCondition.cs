namespace Okaro.Logic.ConditionalSystem;

/// <summary>Waits for a mode of the game, and stays done when the mode changes again.</summary>
public sealed class GameStateCondition : ConditionBase
{
    public const string KEY_STATE = "S";

    public GameControllerBase.States State { get; set; }

    public override void Update() => IsDone |= CurrentMode.State == State;

    public override void Serialize(ISerializeObject data) => data.AddEnum(KEY_STATE, State);

    public override void Deserialize(ISerializeObject data) =>
        State = data.GetEnum<GameControllerBase.States>(KEY_STATE);

    public override string ToString() => IsDone ? DONE : $"Waiting for game state [{State}]";
}
