namespace Okaro.Logic.VGOSystem.VBehavior;

public partial class VBehaviorFishing
{
    /// <summary>A kind of bite, or the quiet wait between two bites.</summary>
    public sealed class TokInfo : DefinitionPart
    {
        private const string KeyChance = "FC";
        private const string KeyDuration = "FD";
        private const string KeyState = "FS";
        private const string KeyWinRate = "FWR";

        /// <summary>From no bite to the strongest, which lasts until it is caught.</summary>
        public enum TokState
        {
            None,
            Riz,
            Normal,
            Mashti,
            AbarMashti,
        }

        public TokState State { get; set; }
        public float Duration { get; set; }

        /// <summary>The percentage of pulls that catch something.</summary>
        public uint WinRate { get; set; }

        /// <summary>The weight of this kind in the draw of a bite.</summary>
        public uint Chance { get; set; }

        public override void Serialize(ISerializeObject data)
        {
            data.AddUInt32(KeyChance, Chance);
            data.AddFloat32(KeyDuration, Duration);
            data.AddEnum(KeyState, State);
            data.AddUInt32(KeyWinRate, WinRate);
        }

        public override void Deserialize(ISerializeObject data)
        {
            Chance = data.GetUInt32(KeyChance);
            Duration = data.GetFloat32(KeyDuration);
            State = data.GetEnum<TokState>(KeyState);
            WinRate = data.GetUInt32(KeyWinRate);
        }
    }
}
