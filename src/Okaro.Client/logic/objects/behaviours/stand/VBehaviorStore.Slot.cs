/*
 * Holds one offer of the stand as the server describes it. ReadOffers makes a new one for each
 * entry of the answer and fills it through Deserialize, and FindOffer later looks it up by its ID.
 * There is no writing side here, because offers are only received.
 */
namespace Okaro.Logic.VGOSystem.VBehavior;

public partial class VBehaviorStore
{
    /// <summary>One offer: so many of one item, for a price in coins.</summary>
    public sealed class Slot
    {
        public const string KEY_ID = "ID";
        public const string KEY_ITEM_ID = "I";
        public const string KEY_COUNT = "C";
        public const string KEY_PRICE = "P";
        public const string KEY_HAS_ADVERTISEMENT = "HA";
        public const string KEY_ADVERTISEMENT_FINISH_TIME = "AFT";
        public const string KEY_SOLD = "S";
        public const string KEY_BUYER = "B";

        public OUID ID { get; set; } = OUID.Invalid;
        public VGOIdentifier ItemID { get; set; }
        public uint Count { get; set; }

        /// <summary>For the whole offer.</summary>
        public SoftCurrency Price { get; set; }
        public bool HasAdvertisement { get; set; }
        public double AdvertisementFinishTime { get; set; }
        public bool Sold { get; set; }
        public UserInfo? BuyerInfo { get; set; }

        /// <summary>The coins are in the purse; the place is freed when the server agrees.</summary>
        internal bool IsClaimed { get; set; }

        public void Deserialize(ISerializeObject data)
        {
            ID = data.GetString(KEY_ID);
            ItemID = SystemVGOsList.Instance.GetVGOIdentifier(data.GetInt32(KEY_ITEM_ID));
            Count = data.GetUInt32(KEY_COUNT);
            Price = data.GetUInt32(KEY_PRICE);
            // A missing flag counts as false.
            HasAdvertisement = data.Contains(KEY_HAS_ADVERTISEMENT) && data.GetBoolean(KEY_HAS_ADVERTISEMENT);
            if (data.Contains(KEY_ADVERTISEMENT_FINISH_TIME))
            {
                AdvertisementFinishTime = data.GetFloat64(KEY_ADVERTISEMENT_FINISH_TIME);
                // An advertisement that has run out is dropped: a finish time of 500 read at 500
                // or later gives false. The check is made only on reading, so the flag does not
                // fall by itself afterwards.
                HasAdvertisement &= AdvertisementFinishTime > ServerInfo.Instance.CurrentTime;
            }

            Sold = data.Contains(KEY_SOLD) && data.GetBoolean(KEY_SOLD);
            // Cleared first, so that reading an unsold offer into a used object leaves no earlier
            // buyer behind.
            BuyerInfo = null;
            if (Sold && data.FindObject(KEY_BUYER) is { } buyer)
                (BuyerInfo = new UserInfo()).Deserialize(buyer);
        }
    }
}
