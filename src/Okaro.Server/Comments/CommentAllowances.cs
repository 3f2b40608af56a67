namespace Okaro.Server.Comments;

/// <summary>How fast each player may leave comments: as fast as a member may speak in the chat.</summary>
/// <remarks>Only the store's thread runs requests, so no lock is needed.</remarks>
internal sealed class CommentAllowances(TimeProvider clock)
{
    /// <summary>Past this many senders, those whose allowance is whole again are forgotten.</summary>
    private const int MostRemembered = 1024;

    private readonly Dictionary<long, ChatAllowance> allowances = [];

    /// <summary>Takes one comment of the player's allowance; false when there is none left.</summary>
    public bool TryTake(long player)
    {
        if (!allowances.TryGetValue(player, out var allowance))
        {
            Forget();
            allowances[player] = allowance = new ChatAllowance(clock);
        }
        return allowance.TryTake();
    }

    private void Forget()
    {
        if (allowances.Count < MostRemembered)
            return;
        foreach (var (player, allowance) in allowances)
        {
            if (allowance.IsFull)
                allowances.Remove(player);
        }
    }
}
