/*
 * Holds an ordered list of changes and turns it into a tree and back. Serialize writes one object
 * for each change, named by its position, and Deserialize rebuilds the array in the order of those
 * members. Order is part of the meaning, since Patch applies the changes one after another.
 */
namespace Okaro.Utilities.Serializer;

public static partial class DiffPatch
{
    /// <summary>A list of changes to a tree, as it travels in upgrade levels and level slots.</summary>
    public sealed class DiffInfo : ISerializable
    {
        /// <summary>
        /// Marks a change without an index. Serialize leaves the index out in that case, and
        /// Deserialize puts this value back when the key is absent.
        /// </summary>
        public const int INVALID_INDEX = -1;

        /// <summary>Stands before a path segment whose place holds an array.</summary>
        public const string INDEX_SIGN = "@";

        public const string KEY_ACTION = "A";
        public const string KEY_PATH = "P";
        public const string KEY_INDEX = "I";
        public const string KEY_VALUE = "V";

        public Diff[]? Diffs { get; set; }
        public int Count => Diffs?.Length ?? 0;

        public void Serialize(ISerializeObject data)
        {
            foreach (var (position, diff) in (Diffs ?? []).Index())
            {
                var member = data.AddObject(TreeValues.PositionName(position));
                member.AddEnum(KEY_ACTION, diff.Action);
                member.AddString(KEY_PATH, diff.Path);
                if (diff.Index != INVALID_INDEX)
                    member.AddInt32(KEY_INDEX, diff.Index);
                if (diff.Action != Diff.Actions.Removed)
                    member.AddObject(KEY_VALUE, diff.Value);
            }
        }

        public void Deserialize(ISerializeObject data)
        {
            Diffs = new Diff[data.Count];
            for (int i = 0; i < Diffs.Length; i++)
            {
                // Members are taken in stored order; their position names are not parsed.
                var member = data.GetObject(data[i]);
                var action = member.GetEnum<Diff.Actions>(KEY_ACTION);
                Diffs[i] = new Diff(
                    action,
                    member.GetString(KEY_PATH),
                    member.Contains(KEY_INDEX) ? member.GetInt32(KEY_INDEX) : INVALID_INDEX,
                    action == Diff.Actions.Removed ? null : member.GetObject<object?>(KEY_VALUE)
                );
            }
        }

        public void SerializeInstance(ISerializeObject data) { }

        public void DeserializeInstance(ISerializeObject data) { }

        /// <summary>One change at one path.</summary>
        public readonly record struct Diff(Diff.Actions Action, string Path, int Index, object? Value)
        {
            public Diff(Actions action, string path)
                : this(action, path, INVALID_INDEX, null) { }

            public Diff(Actions action, string path, object? value)
                : this(action, path, INVALID_INDEX, value) { }

            /// <summary>
            /// An argument typed int binds here and becomes the index, so an int meant as the value
            /// must be passed as object. Patch takes the position from the path, not from Index.
            /// </summary>
            public Diff(Actions action, string path, int index)
                : this(action, path, index, null) { }

            /// <summary>
            /// JsonObjectNode stores enums by name, so renaming a member would make lists already
            /// written unreadable.
            /// </summary>
            public enum Actions
            {
                Modified,
                Added,
                Removed,
                ObjectAdded,
                ArrayAdded,
            }

            public override string ToString()
            {
                string index = Index == INVALID_INDEX ? "" : $"[{Index}]";
                string value = Action == Actions.Removed ? "" : $" with value [{TreeValues.ToText(Value ?? "")}]";
                return $"Action [{Action}] at path [{Path}]{index}{value}";
            }
        }
    }
}
