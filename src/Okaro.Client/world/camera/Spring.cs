/*
 * Eases a value with one damped step per call. The caller keeps the velocity between calls and
 * passes it back by reference; the float overload runs the vector one along a single axis.
 */
namespace Okaro.Logic.CameraSystem;

/// <summary>A critically damped spring: it eases a value to its target and never past it.</summary>
public static class Spring
{
    private const float MIN_SMOOTH_TIME = 0.0001f;

    public static Vector3 Damp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float deltaTime)
    {
        // The floor keeps a smooth time of zero from dividing by zero.
        var omega = 2f / MathF.Max(MIN_SMOOTH_TIME, smoothTime);
        var x = omega * deltaTime;
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x); // close to exp(-x)
        var offset = current - target;
        var push = (velocity + omega * offset) * deltaTime;
        velocity = (velocity - omega * push) * decay;
        var result = target + (offset + push) * decay;
        // A positive product means that the result lies beyond the target as seen from the start,
        // so the value stops there.
        if (Vector3.Dot(target - current, result - target) <= 0f)
            return result;

        velocity = Vector3.Zero;
        return target;
    }

    public static float Damp(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        var axis = Vector3.Right;
        var speed = axis * velocity;
        var result = Damp(axis * current, axis * target, ref speed, smoothTime, deltaTime);
        velocity = speed.X;
        return result.X;
    }
}
