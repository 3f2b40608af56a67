/*
 * Shows or hides the spinner, and restarts its turn from the upright position on every call.
 */
namespace Okaro.UI;

/// <summary>The spinner in a panel that waits for an answer.</summary>
public sealed class LoadingItem : PooledCell<LoadingItem>
{
    private const float TURN_TIME = 2.5f;

    private Node loadingIcon = null!;

    public void SetState(bool isActive)
    {
        Node.SetActive(isActive);
        // Cancelled first, so that repeated calls don't stack spins on the one icon.
        Tween.Cancel(loadingIcon);
        loadingIcon.LocalRotation = Quaternion.Identity;
        if (isActive)
            Tween.Spin(loadingIcon, Vector3.Forward, -360, TURN_TIME).Loop();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        loadingIcon = Child("LoadingIcon");
    }
}
