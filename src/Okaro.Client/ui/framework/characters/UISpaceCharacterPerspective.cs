namespace Okaro.UI;

/// <summary>A window character before a perspective camera.</summary>
public class UISpaceCharacterPerspective : UISpaceCharacter
{
    // The whole angle goes into the tangent, not half of it; the windows' multipliers are tuned to that.
    public override void ScaleMultiplier() =>
        Node.LocalScale =
            Vector3.One
            * (MathF.Tan(float.DegreesToRadians(cameraRef.FieldOfView)) * TUNED_ASPECT / ScaleMultiplierValue);
}
