/*
 * Follows one line of levels through its upgrades. StartUpgrade sets a finish time, Update marks
 * the upgrade as due once the server's clock gets there, and FinishUpgrade moves the line on by
 * one level. Both FinishUpgrade and DeserializeInstance go through Reach, which has the owner
 * patch the definition for levels not patched before. The definition must be read before the
 * state, since it supplies the levels that bound the index and the id by which a state entry finds
 * its line.
 */
namespace Okaro.Logic.VGOSystem.VBehavior;

public partial class VBehaviorUpgradeable
{
    /// <summary>One line of levels, with the level reached and the upgrade that is running.</summary>
    public sealed class Timeline(VBehaviorUpgradeable upgradable, bool createID = false) : ISerializable
    {
        private const string KEY_LEVELS = "L";
        private const string KEY_OUID = "O";
        private const string KEY_LEVEL_INDEX = "LI";
        private const string KEY_IS_UPGRADE_IN_PROGRESS = "IUIP";
        private const string KEY_FINISH_TIME = "FT";

        /// <summary>
        /// Counts the levels reached, and so is also the position of the next one in Levels.
        /// </summary>
        private UnsignedInteger index = 0u;
        private bool finishRequestInProgress;

        // A patch may append or remove, so none is ever applied twice.
        private int patchedLevels;

        public LevelInfo[] Levels { get; set; } = [];

        public OUID OUID { get; private set; } = createID ? OUID.CreateNew() : OUID.Invalid;

        public double FinishTime { get; private set; }

        public bool IsUpgradeInProgress { get; private set; }

        /// <summary>The number of levels reached.</summary>
        public uint Level => (uint)index;

        /// <summary>
        /// Reach caps the index at the length, so inequality is enough. With 3 levels, 0 to 2 have
        /// a next level and 3 has none.
        /// </summary>
        public bool HasMoreLevel => Level != Levels.Length;

        public LevelInfo? NextLevel => HasMoreLevel ? Levels[Level] : null;

        /// <summary>The running upgrade's time is over, and it waits for <see cref="FinishUpgrade"/>.</summary>
        public bool IsDue => finishRequestInProgress;

        public CostInfo SkipTimeCost => IsUpgradeInProgress ? CostOfSkippingTo(FinishTime) : new CostInfo();

        public void StartUpgrade(uint level, double startTime)
        {
            // On the server's clock, in seconds: a start at 1000 with a Time of 60 finishes at
            // 1060. The level is a position in Levels, so it must be below the length.
            FinishTime = startTime + Levels[level].Time;
            IsUpgradeInProgress = true;
            EventManager.BroadcastAll(Events.VBEHAVIOR_UPGRADE_STARTED, upgradable.VGO);
        }

        /// <summary>
        /// Only moves the finish time. Update still has to notice it, and the level rises in
        /// FinishUpgrade.
        /// </summary>
        public void SkipUpgradeTime() => FinishTime = ServerInfo.Instance.CurrentTime;

        public void FinishUpgrade(uint index)
        {
            Development.Assert(index == Level, "index and Level must be same");
            // Done before the announcement, so that listeners find the new level and the patched
            // definition.
            Reach(Level + 1);
            IsUpgradeInProgress = finishRequestInProgress = false;
            upgradable.Announce(Events.VBEHAVIOR_UPGRADE_FINISHED);
        }

        public void Serialize(ISerializeObject data)
        {
            // The id is left out too, so a line without levels gets a new one when read back.
            if (Levels is [])
                return;
            data.AddRecords(KEY_LEVELS, Levels);
            data.AddString(KEY_OUID, OUID.Value);
        }

        /// <summary>
        /// The index and patchedLevels go back to zero because a freshly read definition counts as
        /// unpatched; reading the state then applies the patches again.
        /// </summary>
        public void Deserialize(ISerializeObject data)
        {
            Levels = data.GetRecords(KEY_LEVELS, () => new LevelInfo()) ?? Levels;
            (index, patchedLevels) = (0u, 0);
            // State entries are matched by this id, so one saved under another id will not find
            // this line.
            OUID = data.Contains(KEY_OUID) ? data.GetString(KEY_OUID) : OUID.CreateNew();
        }

        public void SerializeInstance(ISerializeObject data)
        {
            data.AddUInt32(KEY_LEVEL_INDEX, Level);
            data.AddBoolean(KEY_IS_UPGRADE_IN_PROGRESS, IsUpgradeInProgress);
            data.AddFloat64(KEY_FINISH_TIME, FinishTime);
            data.AddString(KEY_OUID, OUID.Value);
        }

        public void DeserializeInstance(ISerializeObject data)
        {
            // The flag and the finish time are written together; without the flag both keep their
            // values.
            if (data.Contains(KEY_IS_UPGRADE_IN_PROGRESS))
            {
                IsUpgradeInProgress = data.GetBoolean(KEY_IS_UPGRADE_IN_PROGRESS);
                FinishTime = data.GetFloat64(KEY_FINISH_TIME);
            }
            Reach(data.GetUInt32(KEY_LEVEL_INDEX));
        }

        internal bool IsNamedBy(ISerializeObject entry) =>
            entry.Contains(KEY_OUID) && entry.GetString(KEY_OUID) == OUID.Value;

        internal void Update()
        {
            if (IsUpgradeInProgress && ServerInfo.Instance.CurrentTime >= FinishTime)
                finishRequestInProgress = true;
        }

        private void Reach(uint level)
        {
            // With 5 levels, 2 of them patched, reaching 4 applies the patches at positions 2 and
            // 3. Going to 3 later lowers the index but undoes no patch, and reaching 4 again
            // applies none. A level of 9 is cut to 5.
            index = Math.Min(level, (uint)Levels.Length);
            if (Level <= patchedLevels)
                return;
            var reached = Levels[patchedLevels..(int)Level];
            // Noted before the patching, so that neither a call made during it nor a retry after a
            // failure applies the same patches twice.
            patchedLevels = (int)Level;
            upgradable.ApplyPatches(reached);
        }
    }
}
