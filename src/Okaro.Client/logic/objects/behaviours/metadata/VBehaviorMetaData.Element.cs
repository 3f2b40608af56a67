/*
 * Holds one loosely typed value, converts it on request and stores it together with its type name.
 * A localised text is the special case: Serialize writes its ID, and Deserialize looks that ID up
 * through LocalizationManager.
 */
using System.Globalization;

namespace Okaro.Logic.VGOSystem.VBehavior;

public partial class VBehaviorMetaData
{
    /// <summary>A number, a text, a truth value or a localised text; or nothing.</summary>
    public sealed class Element : DefinitionPart
    {
        public const string KEY_TYPE = "T";
        public const string KEY_VALUE = "V";

        public object? Value { get; set; }

        public bool GetAsBoolean() => GetAs<bool>();

        public int GetAsInt32() => GetAs<int>();

        public float GetAsFloat32() => GetAs<float>();

        public string? GetAsString() => Value is StringID text ? text.Value : GetAs<string>();

        public StringID GetAsStringID() => GetAs<StringID>();

        /// <summary>
        /// Null gives the default, such as 0 or false. The invariant culture makes "1.5" mean the
        /// same on every device. A float of 2.5 read as an int gives 2, since Convert rounds halves
        /// to even; a value that can't be converted throws.
        /// </summary>
        public T? GetAs<T>() =>
            Value is null ? default : (T)Convert.ChangeType(Value, typeof(T), CultureInfo.InvariantCulture);

        public override void Serialize(ISerializeObject data)
        {
            // Nothing is written for null, and Deserialize then leaves its target unchanged.
            if (Value is null)
                return;
            data.AddString(KEY_TYPE, Value.GetType().FullName);
            data.AddObject(KEY_VALUE, Value is StringID text ? text.ID : Value);
        }

        /// <summary>A malformed element keeps its value.</summary>
        public override void Deserialize(ISerializeObject data)
        {
            if (!data.Contains(KEY_TYPE) || !data.Contains(KEY_VALUE))
                return;
            if (data.GetObject<object?>(KEY_VALUE) is not IConvertible value)
                return;

            // The type name only picks out localised texts. Other values stay in the type the data
            // returns, and GetAs converts them when they are read.
            if (data.GetObject<object?>(KEY_TYPE) as string != typeof(StringID).FullName)
                Value = value;
            else if (
                int.TryParse(value.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture, out var id)
            )
                Value = LocalizationManager.Instance.Get(id);
        }
    }
}
