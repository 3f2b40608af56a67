namespace Okaro.Logic.CoreLogic;

public static partial class LogicProxy
{
    /// <summary>What the travelling buyer is doing.</summary>
    public sealed class GetBuyerStateResult(ResultCollector? collector)
        : ServerDataResult<GetBuyerStateResult>(collector)
    {
        public enum States
        {
            Idle = 0,
            Searching = 1,
            Found = 2,
            Cooldown = 3,

            /// <summary>Not hired.</summary>
            NotAvaialable = 4,
        }

        /// <summary>The item that the buyer was sent for.</summary>
        public VGOIdentifier ItemID { get; private set; } = VGOIdentifier.Invalid;
        public States State { get; private set; }
        public FoundItem[]? FoundItems { get; private set; }

        /// <summary>Bought, and not yet claimed.</summary>
        public uint BoughtItemCount { get; private set; }

        /// <summary>The server time at which the cool-down ends.</summary>
        public double NextRequestTime { get; private set; }

        /// <summary>The server time at which the hire ends.</summary>
        public double AvailableTill { get; private set; }

        protected override void Read(ISerializeObject data)
        {
            if (data.Contains("IID"))
                ItemID = data.GetInt32("IID");
            State = (States)data.GetInt32("S");
            FoundItems = data.FindAll("SR", ReadOffer);
            BoughtItemCount = data.FindObject("BR")?.GetUInt32("C") ?? 0;
            NextRequestTime = data.GetFloat64("NRT");
            AvailableTill = data.GetFloat64("AT");
        }

        private static FoundItem ReadOffer(ISerializeObject offer) =>
            new(new OUID(offer.GetString("OID")), Count: offer.GetUInt32("C"), Price: offer.GetUInt32("P"));

        /// <summary>An offer at another player's stand.</summary>
        public sealed record FoundItem(OUID ID, uint Count, SoftCurrency Price);
    }
}
