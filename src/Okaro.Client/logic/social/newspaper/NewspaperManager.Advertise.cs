/*
 * Holds one entry of a newspaper edition, as read from the server's answer.
 * NewspaperManager.TakeEdition has GetRecords create blank adverts, which Deserialize fills from
 * the short keys, and then swaps them in for the previous edition's list.
 */
namespace Okaro.Logic.NewspaperSystem;

public sealed partial class NewspaperManager
{
    /// <summary>One advertised offer, and who makes it.</summary>
    public sealed class Advertise(
        int itemID,
        int itemCount,
        SoftCurrency itemPrice,
        int ownerLevel,
        string ownerName,
        string ownerUUID,
        uint ownerAvatarIndex
    ) : ISerializable
    {
        /// <summary>
        /// These keys must match the names in the server's records, since Deserialize finds each
        /// value by them alone.
        /// </summary>
        public const string KEY_ITEM_ID = "VGOID";
        public const string KEY_ITEM_COUNT = "C";
        public const string KEY_ITEM_PRICE = "P";
        public const string KEY_ITEM_OWNER_LEVEL = "L";
        public const string KEY_ITEM_OWNER_NAME = "UN";
        public const string KEY_ITEM_OWNER_UUID = "UUID";
        public const string KEY_ITEM_OWNER_AVATAR = "AI";

        /// <summary>
        /// TakeEdition's factory needs an advert without values; the zeros and empty texts stand
        /// only until Deserialize overwrites them.
        /// </summary>
        public Advertise()
            : this(0, 0, 0, 0, "", "", 0) { }

        public int ItemID { get; private set; } = itemID;
        public int ItemCount { get; private set; } = itemCount;
        public SoftCurrency ItemPrice { get; private set; } = itemPrice;
        public int OwnerLevel { get; private set; } = ownerLevel;
        public string OwnerName { get; private set; } = ownerName;
        public UUID OwnerUUID { get; private set; } = ownerUUID;
        public uint OwnerAvatarIndex { get; private set; } = ownerAvatarIndex;

        /// <summary>
        /// Sets all seven properties, so nothing of the blank advert remains after a complete read.
        /// </summary>
        public void Deserialize(ISerializeObject data)
        {
            ItemID = data.GetInt32(KEY_ITEM_ID);
            ItemCount = data.GetInt32(KEY_ITEM_COUNT);
            // Read as a signed number and cast to uint, from which SoftCurrency converts
            // implicitly.
            ItemPrice = (uint)data.GetInt32(KEY_ITEM_PRICE);
            OwnerLevel = data.GetInt32(KEY_ITEM_OWNER_LEVEL);
            OwnerName = data.GetString(KEY_ITEM_OWNER_NAME);
            OwnerUUID = data.GetString(KEY_ITEM_OWNER_UUID);
            OwnerAvatarIndex = data.GetUInt32(KEY_ITEM_OWNER_AVATAR);
        }

        // Adverts only ever come from the server.
        public void Serialize(ISerializeObject data) { }

        public void SerializeInstance(ISerializeObject data) { }

        public void DeserializeInstance(ISerializeObject data) { }
    }
}
