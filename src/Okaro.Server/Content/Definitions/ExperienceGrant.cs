namespace Okaro.Server.Content;

/// <summary>An action that gives experience for each collected unit. The client sends nothing for it, so the server mirrors it.</summary>
/// <param name="Filter">The product or building that the action is limited to; 0 for any.</param>
public sealed record ExperienceGrant(int Filter, uint Amount)
{
    internal const string SubActionKind =
        "Okaro.Logic.VGOSystem.VBehavior.VBehaviorGenericActions+EventBasedAction+XPModule";
    internal const string CollectedEvent = "VBPC";
    internal const string OwnMapState = "WatchSelf";

    public bool Matches(int building, int product) => Filter == 0 || Filter == building || Filter == product;

    internal static ExperienceGrant[] ReadAll(ISerializeObject actions) => [.. actions.Members().SelectMany(Read)];

    private static IEnumerable<ExperienceGrant> Read(ISerializeObject action)
    {
        var amounts = action.Each("SA", AmountOf).Where(amount => amount > 0).ToArray();
        if (amounts.Length > 0 && !CanBeMirrored(action))
            throw new FormatException(
                $"experience can only be given for the object's own '{CollectedEvent}' in '{OwnMapState}'"
            );
        return amounts.Select(amount => new ExperienceGrant(VGOIdentifier.Read(action.Child("VID")).ID, amount));
    }

    private static uint AmountOf(ISerializeObject effect) =>
        effect.Contains("SAT") && effect.GetString("SAT") == SubActionKind ? effect.GetUInt32("XPA") : 0;

    private static bool CanBeMirrored(ISerializeObject action)
    {
        var states = action.Contains("ASs") ? action.Values<string>("ASs") : [action.GetString("AS")];
        return action.GetString("EN") == CollectedEvent && action.Flag("OSE") && states.Contains(OwnMapState);
    }
}
