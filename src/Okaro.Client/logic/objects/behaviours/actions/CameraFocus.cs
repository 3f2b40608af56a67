/*
 * Turns a tap on the owner into a camera move. FitTargetOnScreen, read from the definition,
 * decides whether the object's bounds are framed or the camera merely looks at its position.
 */
namespace Okaro.Logic.VGOSystem.VBehavior;

public partial class VBehaviorGenericActions
{
    /// <summary>Moves the camera to the object when it is tapped.</summary>
    public sealed class CameraFocus(VGO target) : UserActionFilter(target)
    {
        private const string KEY_FIT_TARGET_ON_SCREEN = "FTOS";

        public bool FitTargetOnScreen { get; set; }

        public override void Serialize(ISerializeObject data)
        {
            base.Serialize(data);
            data.AddBoolean(KEY_FIT_TARGET_ON_SCREEN, FitTargetOnScreen);
        }

        public override void Deserialize(ISerializeObject data)
        {
            // The base class reads its own settings from the same record, so its keys and this one
            // must not collide.
            base.Deserialize(data);
            FitTargetOnScreen = data.GetBoolean(KEY_FIT_TARGET_ON_SCREEN);
        }

        protected override void OnTapSelf(Vector2 position, TouchState.Layers layer, float holdTime)
        {
            // Position and bounds are read at the tap, so an object that has been moved is found
            // where it stands now.
            if (FitTargetOnScreen)
                CameraController.Instance.FocusOnArea(Target.Node.Position, Target.Bounds, null);
            else
                CameraController.Instance.LookAt(Target.Node.Position, null);
        }
    }
}
