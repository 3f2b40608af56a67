namespace Okaro.Server.Content;

/// <summary>A quest: when it opens, what its parts ask, and its reward.</summary>
public sealed record QuestRules(int Id, uint UnlockLevel, RewardInfo Reward, IReadOnlyList<QuestRules.Part> Parts)
{
    /// <param name="Actions">The ids of the scenes that must also have been played.</param>
    public sealed record Part(int Id, uint Count, uint RevealGems, IReadOnlyList<string> Actions)
    {
        public bool IsOnlyScenes => Count == 0 && Actions.Count > 0;
    }

    public Part? FindPart(int id) => Parts.FirstOrDefault(part => part.Id == id);

    internal static QuestRules Read(ContentNode quest) =>
        new(
            quest["ID"].Int,
            quest["UL"].Count,
            quest["R"].Read(RewardInfo.Read),
            [.. quest["P"].Items.ById(ReadPart, part => part.Id).Values]
        );

    private static Part ReadPart(ContentNode part) =>
        new(
            part["ID"].Int,
            part["C"].Count,
            part["SHHC"].Count,
            [.. part["A"].Items.Select(action => action["IDU"].Text)]
        );
}
