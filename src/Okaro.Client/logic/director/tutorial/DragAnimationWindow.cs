namespace Okaro.UI.Windows;

/// <summary>A hand that slides from one point to another until it is closed. Points are fractions of the screen.</summary>
public sealed class DragAnimationWindow : WindowBase
{
    private const float SLIDE_TIME = 2;

    private Node handIconRect = null!;
    private Vector2 startPos;
    private Vector2 endPos;

    public override void Show(params object?[] arguments)
    {
        base.Show(arguments);
        (startPos, endPos) = ((Vector2)arguments[0]!, (Vector2)arguments[1]!);
        StartTween();
    }

    public override void Close()
    {
        base.Close();
        Tween.Cancel(handIconRect);
    }

    public void StartTween()
    {
        handIconRect.AnchoredPosition = startPos;
        Tween.MoveLocal(handIconRect, new Vector3(endPos.X, endPos.Y, 0), SLIDE_TIME).OnComplete(StartTween);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        CloseControl = CloseControls.ByCode;
        handIconRect = Child("HandIcon");
    }
}
