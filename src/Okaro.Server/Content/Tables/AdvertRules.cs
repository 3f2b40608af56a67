namespace Okaro.Server.Content;

/// <summary>How many advert views are rewarded each day, and with what.</summary>
public sealed record AdvertRules(uint ViewsPerDay, RewardInfo Reward)
{
    internal static AdvertRules Read(ContentNode adverts) =>
        adverts.Map.Allowing("viewsPerDay", "reward").Members.Count == 0
            ? new(0, new RewardInfo())
            : new(adverts["viewsPerDay"].Count, adverts["reward"].Read(RewardInfo.Read));
}
