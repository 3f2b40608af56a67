namespace Okaro.Logic.VGOSystem.VBehavior;

public partial class VBehaviorFishing
{
    /// <summary>A kind of bite, or the quiet wait between two bites.</summary>
    public sealed class TokInfo : DefinitionPart
    {
        private const string KEY_CHANCE = "FC";
        private const string KEY_DURATION = "FD";
        private const string KEY_STATE = "FS";
        private const string KEY_WIN_RATE = "FWR";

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
            data.AddUInt32(KEY_CHANCE, Chance);
            data.AddFloat32(KEY_DURATION, Duration);
            data.AddEnum(KEY_STATE, State);
            data.AddUInt32(KEY_WIN_RATE, WinRate);
        }

        public override void Deserialize(ISerializeObject data)
        {
            Chance = data.GetUInt32(KEY_CHANCE);
            Duration = data.GetFloat32(KEY_DURATION);
            State = data.GetEnum<TokState>(KEY_STATE);
            WinRate = data.GetUInt32(KEY_WIN_RATE);
        }
    }
}
