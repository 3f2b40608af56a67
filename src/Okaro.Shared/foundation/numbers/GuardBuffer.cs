using System.Runtime.CompilerServices;

namespace Okaro.Utilities;

/// <summary>The four disguised bytes of a guarded number, kept inside the number to save an allocation.</summary>
[InlineArray(4)]
internal struct GuardBuffer
{
    private byte first;
}
