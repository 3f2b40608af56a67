namespace Okaro.UI;

/// <summary>A window character before an orthographic camera, scaled by the height of the view.</summary>
public class UISpaceCharacterOrthographic : UISpaceCharacter
{
    public override void ScaleMultiplier() =>
        Node.LocalScale = Vector3.One * (2f * cameraRef.OrthographicSize * TUNED_ASPECT / ScaleMultiplierValue);
}
