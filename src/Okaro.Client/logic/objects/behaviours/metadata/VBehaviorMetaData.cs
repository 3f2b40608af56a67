/*
 * Keeps the extra data of a definition as groups, each a list of pairs of Elements, and hands them
 * out by index or name. Deserialize accepts two layouts: pairs directly in the record, which
 * become one group, or a list of groups. While active, it answers the metadata request with
 * itself, so the asker works on the live object.
 */
namespace Okaro.Logic.VGOSystem.VBehavior;

/// <summary>Free-form data of a definition: named groups of pairs of values.</summary>
public partial class VBehaviorMetaData : VBehaviorBase
{
    public const string KEY_COLLECTIONS = "C";

    /// <summary>
    /// The name given to the group that is read from the short form, so GetGroup finds it under
    /// this name.
    /// </summary>
    private const string DEFAULT_GROUP = "Default";

    public CollectionGroup[]? Collections { get; set; }

    public CollectionGroup? GetGroup(uint index)
    {
        var count = Collections?.Length ?? 0;
        // A null Collections counts as zero groups, so every index then ends in the assertion and
        // null.
        if (index < count)
            return Collections![index];
        // The message counts from one: index 2 with two groups reports 2 groups and an attempt to
        // get 3.
        Development.Assert(
            false,
            $"In VBehaviorMetaData on [{VGO?.Identifier}], there's only [{count}] group(s), but trying to get [{index + 1}]"
        );
        return null;
    }

    public CollectionGroup? GetGroup(string name)
    {
        // The first match wins, so a later group with the same name can be reached only by index.
        var group = Collections?.FirstOrDefault(group => group.Name == name);
        if (group is null)
            Development.Assert(false, $"In VBehaviorMetaData on [{VGO?.Identifier}], there's no group named [{name}]");
        return group;
    }

    /// <summary>
    /// Writes the long form even for data that was read in the short one; the single group then
    /// appears under its default name.
    /// </summary>
    public override void Serialize(ISerializeObject data) => data.AddRecords(KEY_COLLECTIONS, Collections);

    /// <summary>In the short form the record is itself the one group.</summary>
    public override void Deserialize(ISerializeObject data) =>
        Collections = data.GetRecords(CollectionGroup.KEY_ELEMENTS, () => new ElementCollection()) is { } pairs
            ? [new CollectionGroup { Name = DEFAULT_GROUP, Elements = pairs }]
            : data.GetRecords(KEY_COLLECTIONS, () => new CollectionGroup()) ?? Collections;

    protected override void OnActivate()
    {
        base.OnActivate();
        SyncRequestManager.AddListener(Events.VBEHAVIOR_GET_METADATA_INFO, GetMetaData);
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        SyncRequestManager.RemoveListener(Events.VBEHAVIOR_GET_METADATA_INFO, GetMetaData);
    }

    private VBehaviorMetaData GetMetaData() => this;

    /// <summary>A named list of pairs.</summary>
    public sealed class CollectionGroup : DefinitionPart
    {
        public const string KEY_NAME = "N";
        public const string KEY_ELEMENTS = "E";

        public string? Name { get; set; }

        public ElementCollection[]? Elements { get; set; }

        public override void Serialize(ISerializeObject data)
        {
            data.AddString(KEY_NAME, Name);
            data.AddRecords(KEY_ELEMENTS, Elements);
        }

        public override void Deserialize(ISerializeObject data)
        {
            // A record without a name, or without elements below, keeps what the group already
            // has.
            if (data.Contains(KEY_NAME))
                Name = data.GetString(KEY_NAME);
            Elements = data.GetRecords(KEY_ELEMENTS, () => new ElementCollection()) ?? Elements;
        }
    }

    /// <summary>A pair of values.</summary>
    public sealed class ElementCollection : DefinitionPart
    {
        public const string KEY_FIRST = "F";
        public const string KEY_SECOND = "S";

        /// <summary>
        /// Created once and never replaced: reading fills this object in place, so a reference to
        /// it stays valid.
        /// </summary>
        public Element First { get; } = new();

        public Element Second { get; } = new();

        public override void Serialize(ISerializeObject data)
        {
            // The child object is added even when the element is null; it then stays empty, and
            // reading it changes nothing.
            First.Serialize(data.AddObject(KEY_FIRST));
            Second.Serialize(data.AddObject(KEY_SECOND));
        }

        public override void Deserialize(ISerializeObject data)
        {
            First.Deserialize(data.GetObject(KEY_FIRST));
            Second.Deserialize(data.GetObject(KEY_SECOND));
        }
    }
}
