namespace Okaro.Server.Progression;

/// <summary>What is stored of one player's progress in one quest.</summary>
internal sealed class QuestProgress
{
    public bool IsClaimed { get; set; }
    public Dictionary<int, Part> Parts { get; set; } = [];

    /// <summary>Progress in one part of the quest.</summary>
    public sealed class Part
    {
        public uint DoneCount { get; set; }
        public bool IsHintPaid { get; set; }
        public bool IsItemPaid { get; set; }

        /// <summary>By action id.</summary>
        public Dictionary<string, ActionState> Actions { get; set; } = [];
    }

    /// <summary>Whether a scripted scene is over, and how far its timeline has come, as the client wrote it.</summary>
    public sealed record ActionState(bool IsDone, string? Timeline);
}
