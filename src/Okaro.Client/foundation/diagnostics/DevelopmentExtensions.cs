using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Okaro.Utilities;

/// <summary>The side of <see cref="Development"/> that needs the engine.</summary>
public static class DevelopmentExtensions
{
    extension(Development)
    {
        /// <summary>Destroys an object at the end of the frame, unless it is missing or already gone.</summary>
        public static void DestroySceneObject(Node? sceneObject)
        {
            if (sceneObject.IsAlive)
                sceneObject.Destroy();
        }

        public static void DestroySceneObject(Component? component)
        {
            if (component.IsAlive)
                component.Destroy();
        }
    }

    [ModuleInitializer]
    [SuppressMessage(
        "Usage",
        "CA2255",
        Justification = "No assertion may go unheard, whichever host loads the client."
    )]
    internal static void ConnectToEngine()
    {
        Development.AssertionFailed += message => Log.Error($"Assertion failed: {message}");
        ProcessState.OnReset(Development.ForgetLogSubscribers);
    }
}
