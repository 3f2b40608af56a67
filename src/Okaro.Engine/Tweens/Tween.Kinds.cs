/*
 * Builds the tweens that move, turn, size, fade or recolour something, or just wait. Each factory
 * hands the constructor a function that runs once, at the first step after any delay, and returns
 * the step that applies an eased progress. Where that function reads the start from the target, a
 * delayed tween sets out from wherever the target is by then. Later loop passes reuse the same
 * start.
 */
namespace Okaro.Engine;

public sealed partial class Tween
{
    /// <summary>
    /// An eased progress can leave 0..1, so the blend is unclamped; at exactly 1 it hands over the
    /// target itself, free of rounding.
    /// </summary>
    public static Tween Value(Node? owner, float from, float to, float seconds, Action<float> apply) =>
        new(owner, seconds, () => t => apply(t == 1f ? to : Maths.LerpUnclamped(from, to, t)));

    public static Tween Vector(Node? owner, Vector3 from, Vector3 to, float seconds, Action<Vector3> apply) =>
        Towards(owner, () => from, to, seconds, apply);

    public static Tween Colors(Node? owner, Color from, Color to, float seconds, Action<Color> apply) =>
        new(owner, seconds, () => t => apply(Color.Lerp(from, to, t)));

    /// <summary>Calls back after a time, unless it is cancelled or its owner destroyed first.</summary>
    public static Tween Wait(Node? owner, float seconds, Action then) =>
        new Tween(owner, seconds, static () => static _ => { }).OnComplete(then);

    public static Tween Move(Node node, Vector3 to, float seconds) =>
        Towards(node, () => node.Position, to, seconds, at => node.Position = at);

    public static Tween MoveLocal(Node node, Vector3 to, float seconds) =>
        Towards(node, () => node.LocalPosition, to, seconds, at => node.LocalPosition = at);

    /// <summary>
    /// The shared helper works in three dimensions, so the target widens to a Vector3 and XY
    /// narrows each result.
    /// </summary>
    public static Tween MoveAnchored(Node node, Vector2 to, float seconds) =>
        Towards(node, () => node.AnchoredPosition, to, seconds, at => node.AnchoredPosition = at.XY);

    public static Tween Scale(Node node, Vector3 to, float seconds) =>
        Towards(node, () => node.LocalScale, to, seconds, scale => node.LocalScale = scale);

    public static Tween Resize(Node node, Vector2 to, float seconds) =>
        Towards(node, () => node.SizeDelta, to, seconds, size => node.SizeDelta = size.XY);

    /// <summary>Turns the shortest way to the given local angles.</summary>
    public static Tween Rotate(Node node, Vector3 eulerAngles, float seconds) =>
        new(
            node,
            seconds,
            () =>
            {
                var from = node.LocalEulerAngles;
                // DeltaAngle gives a signed turn: from 350 to 10 it is 20, so the angle runs on to
                // 370, the same pose as 10.
                var turn = new Vector3(
                    Maths.DeltaAngle(from.X, eulerAngles.X),
                    Maths.DeltaAngle(from.Y, eulerAngles.Y),
                    Maths.DeltaAngle(from.Z, eulerAngles.Z)
                );
                return t => node.LocalEulerAngles = from + turn * t;
            }
        );

    /// <summary>Turns by any angle about one of the node's own axes.</summary>
    public static Tween Spin(Node node, Vector3 axis, float degrees, float seconds) =>
        new(
            node,
            seconds,
            () =>
            {
                var from = node.LocalRotation;
                // Rebuilding the angle from the progress at each step keeps turns beyond half a
                // circle, which blending between two rotations would cut short: 720 degrees at
                // 0.25 is 180.
                return t => node.LocalRotation = from * Quaternion.AroundAxis(axis, degrees * t);
            }
        );

    public static Tween Anchors(Node node, Vector2 min, Vector2 max, float seconds) =>
        new(
            node,
            seconds,
            () =>
            {
                var (fromMin, fromMax) = (node.AnchorMin, node.AnchorMax);
                return t =>
                    (node.AnchorMin, node.AnchorMax) = (
                        Vector2.LerpUnclamped(fromMin, min, t),
                        Vector2.LerpUnclamped(fromMax, max, t)
                    );
            }
        );

    /// <summary>
    /// The Component bound supplies the node that owns the tween, so destroying that node ends the
    /// fade.
    /// </summary>
    public static Tween Alpha<T>(T target, float to, float seconds)
        where T : Component, IFadeable =>
        new(
            target.Node,
            seconds,
            () =>
            {
                float from = target.Alpha;
                return t => target.Alpha = Maths.Lerp(from, to, t);
            }
        );

    /// <summary>
    /// Takes the start as a function so that reading it waits for the first step; Vector passes one
    /// that returns a fixed value.
    /// </summary>
    private static Tween Towards(Node? owner, Func<Vector3> read, Vector3 to, float seconds, Action<Vector3> apply) =>
        new(
            owner,
            seconds,
            () =>
            {
                var from = read();
                return t => apply(t == 1f ? to : Vector3.LerpUnclamped(from, to, t));
            }
        );
}
