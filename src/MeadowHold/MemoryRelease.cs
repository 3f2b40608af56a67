using System.Runtime.InteropServices;
using Okaro.Engine;
using Okaro.Engine.Desktop;

namespace MeadowHold;

/// <summary>Gives the system back what loading has left behind. Play allocates too little for that to happen by itself.</summary>
internal static class MemoryRelease
{
    /// <summary>It stops the game for a moment, so it is done once, as the farm appears.</summary>
    public static void After(Task warmUp, DesktopHost host)
    {
        host.FrameShown += Check;

        void Check()
        {
            if (Application.IsLoading || !warmUp.IsCompleted)
                return;
            host.FrameShown -= Check;
            Release();
        }
    }

    private static void Release()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "malloc_trim", out nint trim))
            Marshal.GetDelegateForFunctionPointer<Trim>(trim)(0);
    }

    private delegate int Trim(nuint padding);
}
