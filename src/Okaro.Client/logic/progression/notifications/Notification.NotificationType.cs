/*
 * Holds the state of one entry in a notification channel and reads and writes it as a keyed
 * record. Notification calls Serialize for each of its entries, and creates blank entries to be
 * filled when it is read. The object identifier and the level may be absent from a record, and
 * then keep the value that the entry already had.
 */
namespace Okaro.Logic.NotificationSystem;

public sealed partial class Notification
{
    /// <summary>One entry of a channel, such as a card that is new in the shop.</summary>
    public class NotificationType : ISerializable
    {
        public const string KEY_SEEN = "S";
        public const string KEY_VGOID = "VID";
        public const string kEY_LEVEL = "L";
        public const string KEY_NOTIFICATION_RISE = "NR";
        public const string KEY_NOTIFICATION_VGO_TYPE = "NVT";

        public bool Seen { get; set; }

        /// <summary>The entry was raised a second time.</summary>
        public bool NotificationRise { get; set; }
        public VGOIdentifier VgoIdentifier { get; set; }
        public uint Level { get; set; }

        public virtual void Serialize(ISerializeObject data)
        {
            data.AddBoolean(KEY_SEEN, Seen);
            data.AddBoolean(KEY_NOTIFICATION_RISE, NotificationRise);
            data.AddUInt32(kEY_LEVEL, Level);
            // An invalid identifier is left out altogether, which is why Deserialize has to test
            // for the key before it opens the nested object.
            if (VgoIdentifier != VGOIdentifier.Invalid)
                VgoIdentifier.Serialize(data.AddObject(KEY_VGOID));
        }

        public virtual void Deserialize(ISerializeObject data)
        {
            Seen = data.GetBoolean(KEY_SEEN);
            NotificationRise = data.GetBoolean(KEY_NOTIFICATION_RISE);
            if (data.Contains(KEY_VGOID))
                VgoIdentifier = VGOIdentifier.Read(data.GetObject(KEY_VGOID));
            if (data.Contains(kEY_LEVEL))
                Level = data.GetUInt32(kEY_LEVEL);
        }

        public virtual void SerializeInstance(ISerializeObject data) { }

        public virtual void DeserializeInstance(ISerializeObject data) { }
    }
}
