namespace Okaro.Utilities.Diagnostics;

/// <summary>An object that can take part in debug drawing.</summary>
public interface IDebugDrawable
{
    void OnDebugDrawEnabled(DebugDrawItems item);

    void OnDebugDrawDisabled(DebugDrawItems item);

    void OnDebugDraw(DebugDrawItems item);
}
