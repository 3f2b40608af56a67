namespace Okaro.Server.Providers;

// What a client grants its own player by request, within what the content could have given.
internal sealed partial class GameProvider
{
    private bool MayGrant(GrantAmounts grant)
    {
        var bounds = Content.Grants;
        var today = Player.Grants.On(Time.Today).Plus(grant);
        if (Exceeds(grant, bounds.Single) || Exceeds(today, bounds.Daily))
        {
            World.GrantRefusals.Add($"A grant of {grant} to {Player.Id} was refused: it lies beyond {bounds}.");
            return false;
        }
        Player.Grants.Set(Time.Today, today);
        return true;
    }

    private static bool Exceeds(GrantAmounts amounts, GrantAmounts bound) =>
        amounts.Coins > bound.Coins
        || amounts.Gems > bound.Gems
        || amounts.Experience > bound.Experience
        || amounts.Items > bound.Items;
}
