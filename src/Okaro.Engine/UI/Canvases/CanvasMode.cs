namespace Okaro.Engine.UI;

/// <summary>Where a canvas stands.</summary>
public enum CanvasMode
{
    /// <summary>Over everything; its nodes' world positions are logical pixels.</summary>
    Overlay,

    /// <summary>Fills the screen from a plane in front of the camera; like an overlay while there is no camera.</summary>
    ScreenSpaceCamera,

    /// <summary>Wherever its node stands in the world.</summary>
    WorldSpace,
}
