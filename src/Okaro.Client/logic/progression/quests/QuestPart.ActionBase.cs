/*
 * Keeps the identity and the done flag of one action, and reports changes through the callback it
 * was constructed with. The ID comes from the definition, so Deserialize must run before the part
 * can match a saved state to the action. Setting IsDone notifies, while loading a state changes
 * the flag silently.
 */
namespace Okaro.Logic.QuestSystem;

public partial class QuestPart
{
    /// <summary>Something that starts with the part, and must be over before the part is done.</summary>
    public abstract class ActionBase(QuestPart holder, Action? onSomethingChanged) : ISerializable
    {
        public const string KEY_ID = "IDU";
        public const string KEY_IS_DONE = "ID";

        private bool isDone;

        public OUID ID { get; private set; }
        public QuestPart Holder { get; } = holder;

        public bool IsDone
        {
            get => isDone;
            set
            {
                // The flag is stored first because the callback, QuestPart.OnSomethingChanged,
                // reads it to decide whether the part is done.
                isDone = value;
                OnSomethingChanged();
            }
        }

        /// <summary>Ends the action without telling anyone.</summary>
        public void MarkAsDone() => isDone = true;

        // The client never writes definitions.
        public virtual void Serialize(ISerializeObject data) { }

        public virtual void Deserialize(ISerializeObject data) => ID = data.GetString(KEY_ID);

        public virtual void SerializeInstance(ISerializeObject data)
        {
            data.AddString(KEY_ID, ID.Value);
            data.AddBoolean(KEY_IS_DONE, isDone);
        }

        public virtual void DeserializeInstance(ISerializeObject data) => isDone = data.GetFlag(KEY_IS_DONE);

        public abstract void Do();

        public virtual void OnSomethingChanged() => onSomethingChanged?.Invoke();
    }
}
