/*
 * Describes one level of an upgrade line within the definition. Timeline keeps these in order,
 * takes the duration from Time when an upgrade starts, and passes the levels reached to
 * ApplyPatches, which uses their PatchData. An empty title, patch or cost is left out on writing,
 * so reading has to allow for its absence.
 */
namespace Okaro.Logic.VGOSystem.VBehavior;

public partial class VBehaviorUpgradeable
{
    /// <summary>One level of a line: what it takes, what it gives and how it changes the definition.</summary>
    public sealed class LevelInfo : DefinitionPart
    {
        private const string KEY_TITLE = "T";
        private const string KEY_PATCH_DATA = "PD";
        private const string KEY_COST = "C";
        private const string KEY_UNLOCK_LEVEL = "UL";
        private const string KEY_TIME = "Tm";
        private const string KEY_REWARD = "R";

        public StringID Title { get; set; } = StringID.Empty;

        /// <summary>
        /// Null for a level that leaves the definition as it is; ApplyPatches passes over it.
        /// </summary>
        public DiffPatch.DiffInfo? PatchData { get; set; }

        public CostInfo Cost { get; set; } = new();

        public uint UnlockLevel { get; set; } = 1;

        /// <summary>Seconds.</summary>
        public float Time { get; set; }

        public RewardInfo UpgradeReward { get; set; } = new();

        /// <summary>
        /// Worked out on each call, so it follows the player's level. An UnlockLevel of 5 is met at
        /// 5, not at 4.
        /// </summary>
        public bool IsUnlocked => CurrentPlayer.Level >= UnlockLevel;

        public override void Serialize(ISerializeObject data)
        {
            if (Title != StringID.Empty)
                data.AddInt32(KEY_TITLE, Title.ID);
            // With no patch the argument is not evaluated either, so no empty object is added that
            // Deserialize would take for a patch.
            PatchData?.Serialize(data.AddObject(KEY_PATCH_DATA));
            if (!Cost.IsEmpty)
                Cost.Serialize(data.AddObject(KEY_COST));
            data.AddUInt32(KEY_UNLOCK_LEVEL, UnlockLevel);
            data.AddFloat32(KEY_TIME, Time);
            UpgradeReward.Serialize(data.AddObject(KEY_REWARD));
        }

        public override void Deserialize(ISerializeObject data)
        {
            Title = data.GetText(KEY_TITLE, Title);
            if (data.FindObject(KEY_PATCH_DATA) is { } patch)
                (PatchData = new DiffPatch.DiffInfo()).Deserialize(patch);
            Cost = CostInfo.Read(data.FindObject(KEY_COST));
            UnlockLevel = data.GetUInt32(KEY_UNLOCK_LEVEL);
            // A missing time keeps the present value, 0 for a new level, and an upgrade of 0
            // seconds is due from its start time.
            if (data.Contains(KEY_TIME))
                Time = data.GetFloat32(KEY_TIME);
            UpgradeReward = RewardInfo.Read(data.FindObject(KEY_REWARD));
        }
    }
}
