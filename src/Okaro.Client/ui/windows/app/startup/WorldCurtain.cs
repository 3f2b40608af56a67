namespace Okaro.UI;

/// <summary>Spares the machine drawing the world, for as long as its object covers the whole screen.</summary>
public sealed class WorldCurtain : Component
{
    private Camera? blinded;
    private int cullingMask;

    // The camera is made a few frames after the start-up screen.
    protected override void OnFrame()
    {
        if (blinded is null && (blinded = Camera.Main) is not null)
            (cullingMask, blinded.CullingMask) = (blinded.CullingMask, 0);
    }

    protected override void OnDeactivate()
    {
        blinded?.CullingMask = cullingMask;
        blinded = null;
    }
}
