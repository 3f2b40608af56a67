namespace Okaro.Engine;

/// <summary>The calls that the engine makes on a component.</summary>
internal enum Hook
{
    // The scene keeps a list of the running components for each of these.
    Frame,
    LateFrame,
    Animate,
    ImmediateGui,

    Create,
    Activate,
    Begin,
    Deactivate,
    Remove,
    Pause,
    Focus,
    Quit,
    RectResized,
    ChildrenChanged,
    ParentChanged,
    CameraRendered,
}
