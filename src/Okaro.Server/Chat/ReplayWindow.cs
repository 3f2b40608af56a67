namespace Okaro.Server.Chat;

/// <summary>
/// The counts taken so far: any above the highest, or one of the few just below it that the line may have delivered
/// late, each once.
/// </summary>
internal sealed class ReplayWindow
{
    private const int Width = 64;

    private long highest;

    /// <summary>Bit n: the count <c>highest - n</c> has been taken.</summary>
    private ulong taken;

    public bool TryTake(long count)
    {
        if (count <= 0)
            return false;
        if (count > highest)
        {
            long rise = count - highest;
            taken = rise >= Width ? 1 : taken << (int)rise | 1;
            highest = count;
            return true;
        }

        long age = highest - count;
        if (age >= Width || (taken & 1UL << (int)age) != 0)
            return false;
        taken |= 1UL << (int)age;
        return true;
    }
}
