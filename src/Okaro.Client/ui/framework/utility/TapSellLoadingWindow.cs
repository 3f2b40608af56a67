/*
 * Runs one looping rotation tween on the spinner's node from Show until Close, both of which
 * cancel by that node. OnCreate finds the node, so it has to run before either. IsOpen turns true
 * before the base window shows and false only after it has closed.
 */
namespace Okaro.UI.Windows;

/// <summary>The spinner over everything while an advert loads or an answer is awaited.</summary>
public sealed partial class TapSellLoadingWindow : WindowBase
{
    /// <summary>
    /// Divided by rotateSpeed to give the length of one turn: 10 / 5 = 2 at the default speed, so a
    /// higher speed means a shorter turn.
    /// </summary>
    private const float TURN_TIME_AT_UNIT_SPEED = 10;

    /// <summary>
    /// Read when Show starts the tween, so a change waits for the next Show; it must not be zero,
    /// being a divisor.
    /// </summary>
    public float rotateSpeed = 5;

    // One turn of the spinner, as Euler angles.
    private readonly Vector3 startPoint = Vector3.Zero;
    private readonly Vector3 endPoint = new(0, 0, -360);

    private Node loadingImage = null!;

    public static TapSellLoadingWindow Instance => Kept2D<TapSellLoadingWindow>();

    public bool IsOpen { get; private set; }
    public StringID AdExpired { get; set; }
    public StringID AdServiceConnectionError { get; set; }
    public StringID NoAdAvalaible { get; set; }
    public StringID ConnectionError { get; set; }
    public StringID WatchVideoNotComplete { get; set; }

    public override void Show(params object?[] arguments)
    {
        IsOpen = true;
        base.Show(arguments);
        CloseControl = CloseControls.ByCode;
        // A second Show without a Close would otherwise leave two loops turning the same node.
        Tween.Cancel(loadingImage);
        Tween
            .Vector(
                loadingImage,
                startPoint,
                endPoint,
                TURN_TIME_AT_UNIT_SPEED / rotateSpeed,
                angles => loadingImage.LocalRotation = Quaternion.Euler(angles)
            )
            .Loop();
    }

    public override void Close()
    {
        Tween.Cancel(loadingImage);
        base.Close();
        IsOpen = false;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        loadingImage = Child("LoadingImage");
    }
}
