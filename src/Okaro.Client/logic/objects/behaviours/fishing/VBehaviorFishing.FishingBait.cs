namespace Okaro.Logic.VGOSystem.VBehavior;

public partial class VBehaviorFishing
{
    /// <summary>A bait, and what bites on it: each reward with the weight at the same index of the chances.</summary>
    public sealed class FishingBait : DefinitionPart
    {
        private const string KeyRewards = "R";
        private const string KeyChances = "C";
        private const string KeyBait = "B";

        public VGOIdentifier BaitID { get; set; }
        public VGOIdentifier[]? Rewards { get; set; }
        public float[]? Chances { get; set; }

        public override void Serialize(ISerializeObject data)
        {
            data.AddIdentifiers(KeyRewards, Rewards);
            AddWeights(data, KeyChances, Chances);
            data.AddIdentifier(KeyBait, BaitID);
        }

        public override void Deserialize(ISerializeObject data)
        {
            Rewards = data.GetIdentifiers(KeyRewards);
            Chances = GetWeights(data, KeyChances);
            BaitID = data.GetIdentifier(KeyBait);
        }
    }
}
