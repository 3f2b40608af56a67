namespace Okaro.Logic.GamePlay;

/// <summary>Scrolls its material's texture by a fixed step each frame.</summary>
public sealed class ScrollingObject : MonoBehaviorBase
{
    private const float STEP = 0.007f;
    private const float WRAP = 30f;
    private const string MAIN_TEXTURE = "_MainTex";

    public float ScrollXDirection;
    public float ScrollYDirection;
    public string textureName = MAIN_TEXTURE;

    private Renderer? rendererObj;
    private float timeCounter;

    protected override void OnCreate()
    {
        base.OnCreate();
        rendererObj = Node.Get<Renderer>();
    }

    protected override void OnLateFrame()
    {
        if (rendererObj is not { Enabled: true })
            return;
        timeCounter = (timeCounter > WRAP ? 0 : timeCounter) + STEP;
        var offset = new Vector2(ScrollXDirection, ScrollYDirection) * timeCounter;

        // Only the main texture has an offset of its own; another's is left for its shader under its name.
        if (textureName == MAIN_TEXTURE)
            rendererObj.Material.TextureOffset = offset;
        else
            rendererObj.Material.SetVector(textureName, offset.X, offset.Y);
    }
}
