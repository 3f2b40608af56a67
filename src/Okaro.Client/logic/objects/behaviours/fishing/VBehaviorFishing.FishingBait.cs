/*
 * Holds the reward table of one bait and moves it to and from a definition record. DrawCatch finds
 * the entry by BaitID and draws from Rewards with Chances as weights, so the two arrays must keep
 * the same order.
 */
namespace Okaro.Logic.VGOSystem.VBehavior;

public partial class VBehaviorFishing
{
    /// <summary>A bait, and what bites on it: each reward with the weight at the same index of the chances.</summary>
    public sealed class FishingBait : DefinitionPart
    {
        private const string KEY_REWARDS = "R";
        private const string KEY_CHANCES = "C";
        private const string KEY_BAIT = "B";

        private VGOIdentifier baitID;

        public VGOIdentifier BaitID
        {
            get => baitID;
            set => baitID = value;
        }
        public VGOIdentifier[]? Rewards { get; set; }
        public float[]? Chances { get; set; }

        public override void Serialize(ISerializeObject data)
        {
            data.AddIdentifiers(KEY_REWARDS, Rewards);
            AddWeights(data, KEY_CHANCES, Chances);
            data.AddIdentifier(KEY_BAIT, BaitID);
        }

        /// <summary>
        /// Replaces all three values, with no fallback to earlier ones. A record without chances
        /// leaves Chances null, and a draw from this bait then yields its fallback.
        /// </summary>
        public override void Deserialize(ISerializeObject data)
        {
            Rewards = data.GetIdentifiers(KEY_REWARDS);
            Chances = GetWeights(data, KEY_CHANCES);
            BaitID = data.GetIdentifier(KEY_BAIT);
        }
    }
}
