/*
 * Divides a box into cells and calls SpawnAt for the middle of each, either at creation or after a
 * delay.
 */
namespace Okaro.Logic.GamePlay;

/// <summary>Scatters its copies over the cells of a box.</summary>
public sealed class SquaredRandomObjectGenerator : RandomObjectGenerator
{
    private const float PERMANENT_DELAY = 7f;

    /// <summary>Waits until the start-up is over.</summary>
    public bool IsPermanent;
    public Vector3 Size = Vector3.One;
    public Vector3 Center;
    public float XDensity = 10f;
    public float YDensity = 1f;
    public float ZDensity = 10f;

    public void Generate()
    {
        var cell = new Vector3(Size.X / XDensity, Size.Y / YDensity, Size.Z / ZDensity);
        // Half a cell in from the box's corner: with size 1, density 10 and centre 0, the middles
        // run from -0.45 to 0.45.
        var first = Center - Size / 2f + cell / 2f;
        for (var i = 0; i < XDensity; i++)
        for (var j = 0; j < YDensity; j++)
        for (var k = 0; k < ZDensity; k++)
            SpawnAt(first + cell * new Vector3(i, j, k));
    }

    protected override void OnCreate()
    {
        // The weights must be summed before Generate draws from them.
        base.OnCreate();
        if (IsPermanent)
            JobManager.Instance.AddOnce(Generate, PERMANENT_DELAY);
        else
            Generate();
    }
}
