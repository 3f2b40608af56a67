namespace Okaro.UI.Windows;

/// <summary>
/// What the quest book holds that the player has not yet seen in it: a reward to take, or a quest to take on. How far
/// each quest has been seen is kept with the profile, and the news is read again from the quests, so the quest button
/// says the same after a restart as before it.
/// </summary>
internal static class QuestNews
{
    public const string PATH = "QuestsSeen";

    private static KeptNumbers? marks;

    static QuestNews() => ProcessState.OnReset(() => marks = null);

    private enum Seen
    {
        Not,
        Offered,
        Done,
    }

    private static KeptNumbers Marks => marks ??= new KeptNumbers(PATH);

    /// <summary>The key of the button's word, or null when the book holds nothing new.</summary>
    /// <remarks>A reward that waits says more than a new quest, so it is the word while both are news.</remarks>
    public static string? Word(IEnumerable<IQuest> visible)
    {
        var news = visible.Select(quest => (quest, seen: SeenOf(quest))).ToArray();
        if (news.Any(each => each.quest.IsDone && !each.quest.IsCompleted && each.seen != Seen.Done))
            return "hud.quests.reward";
        return news.Any(each => each.seen == Seen.Not) ? "hud.quests.new" : null;
    }

    /// <summary>The book is open on these quests.</summary>
    public static void Shown(IEnumerable<IQuest> visible)
    {
        foreach (var quest in visible)
        {
            var seen = quest.IsDone ? Seen.Done : Seen.Offered;
            if (SeenOf(quest) < seen)
                Marks.Set(Key(quest), (long)seen);
        }
    }

    /// <summary>A claimed quest leaves the book, and its marks with it.</summary>
    public static void Claimed(IQuest quest)
    {
        Marks.Forget(Key(quest));
        Marks.Forget(CardKey(quest));
        Marks.Forget(NewCardKey(quest));
    }

    /// <summary>
    /// Whether the card that tells of a new quest is still owed: neither that card nor the book has shown the quest.
    /// A quest is activated again at each start and whenever its data comes anew, and is news only the first time.
    /// </summary>
    public static bool OwesNewCard(Quest quest) =>
        quest is { IsCompleted: false } && SeenOf(quest) == Seen.Not && Marks.Of(NewCardKey(quest)) == 0;

    /// <summary>The card of the new quest has come in.</summary>
    public static void NewCarded(Quest quest) => Marks.Set(NewCardKey(quest), 1);

    /// <summary>
    /// Whether the card that tells of the quest's end is still owed: the quest is done, its reward waits, and neither
    /// its card nor the book has shown it so. A restart before the card came in does not drop it.
    /// </summary>
    public static bool OwesCard(Quest quest) =>
        quest is { IsDone: true, IsCompleted: false } && SeenOf(quest) < Seen.Done && Marks.Of(CardKey(quest)) == 0;

    /// <summary>The card of the quest's end has come in.</summary>
    public static void Carded(Quest quest) => Marks.Set(CardKey(quest), 1);

    private static Seen SeenOf(IQuest quest) => (Seen)Marks.Of(Key(quest));

    private static string CardKey(IQuest quest) => Key(quest) + "/card";

    private static string NewCardKey(IQuest quest) => Key(quest) + "/new";

    // A group is seen by the quest of it that is at hand.
    private static string Key(IQuest quest)
    {
        var id = quest is QuestGroup group
            ? (group.Quests.FirstOrDefault(each => !each.IsCompleted) ?? group.FirstQuest)?.ID ?? 0
            : quest.ID;
        return FormattableString.Invariant($"{CurrentPlayer.UUID.Value}/{id}");
    }
}
