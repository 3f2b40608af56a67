/*
 * Saves a character's position on the map when its arrival event is broadcast. The controller's
 * OnActivate and OnDeactivate start and stop the listening.
 */
namespace Okaro.Logic.GameManager;

public sealed partial class GameController
{
    private readonly Walker[] walkers = [new("ARD", 166), new("GRD", 163), new("SRD", 165)];

    /// <summary>A character whose place is saved when a timeline announces that it has arrived.</summary>
    private sealed class Walker(string arrivalCode, int definitionId)
    {
        public void Listen() => EventManager.AddListener(arrivalCode, SavePosition);

        public void StopListening() => EventManager.RemoveListener(arrivalCode, SavePosition);

        private void SavePosition()
        {
            // A character that is not on the map has no place to save.
            if (MapLoader.Instance.FindVGO(new VGOIdentifier(definitionId, "")) is not { } character)
                return;
            var (x, y) = character.Position;
            // The casts drop the fraction: 12.9 is saved as 12.
            LogicProxy.Set_VGO_Position(CurrentPlayer.UUID, character.ObjectID, (int)x, (int)y, (int)character.Yaw);
        }
    }
}
