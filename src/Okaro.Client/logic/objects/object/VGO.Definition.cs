/*
 * Writes an object's definition to a record and reads it back, at once through Deserialize or
 * spread over later calls through DeserializeDelayed. Both begin with ReadOutline and end with
 * FinishReading. Delayed reads wait in a queue, which SharedDefinition empties before it
 * serializes the object and caches the result. Reading reuses the behaviours and children already
 * there, so the same object can be read again and again.
 */
using System.Globalization;

namespace Okaro.Logic.VGOSystem;

public partial class VGO
{
    public const string KEY_IDENTIFIER_NAME = "IDN";
    public const string KEY_BOUNDS = "BN";
    public const string KEY_PRIORITY = "PT";
    public const string KEY_BASE_NAME = "B";
    public const string KEY_NAME = "N";
    public const string KEY_DESCRIPTION = "D";
    public const string KEY_LAYER = "L";
    public const string KEY_BEHAVIORS = "Bhvrs";
    public const string KEY_CHILDREN = "Children";
    public const string KEY_PARENT = "P";

    /// <summary>
    /// Null until the first delayed read. The order matters: name, description, then the behaviours
    /// together with the finishing step.
    /// </summary>
    private Queue<Action>? delayedReads;
    private ISerializeObject? sharedDefinition;

    public bool IsDeserialized { get; private set; }

    /// <summary>A template's complete record, written once and read by every object made from it. Never to be changed.</summary>
    internal ISerializeObject SharedDefinition
    {
        get
        {
            // An object made before the jobs have run would lack its behaviours for good.
            while (delayedReads is { Count: > 0 })
                ReadNextDelayed();
            if (sharedDefinition is null)
                Serialize(sharedDefinition = Serialization.CreateSerializer());
            return sharedDefinition;
        }
    }

    public void Serialize(ISerializeObject data)
    {
        data.AddString(KEY_BOUNDS, bounds.ToString());
        data.AddInt32(KEY_PRIORITY, Priority);
        data.AddString(KEY_BASE_NAME, BaseName);
        if (Name != StringID.Empty)
            data.AddInt32(KEY_NAME, Name.ID);
        if (Description != StringID.Empty)
            data.AddInt32(KEY_DESCRIPTION, Description.ID);
        data.AddInt32(KEY_LAYER, Layer.Value);
        WriteBehaviors(data, static (behavior, record) => behavior.Serialize(record));

        if (children.Count == 0)
            return;
        var members = data.AddObject(KEY_CHILDREN);
        foreach (var child in children)
        {
            var id = child.Identifier.ID.ToString(CultureInfo.InvariantCulture);
            members.AddObject(id).AddString(KEY_PARENT, child.Node.Parent!.Name);
        }
    }

    public void Deserialize(ISerializeObject data)
    {
        ReadOutline(data);
        Name = data.GetText(KEY_NAME, Name);
        Description = data.GetText(KEY_DESCRIPTION, Description);
        ReadBehaviors(data);
        // The key may be present with null, a text or a plain number under it; only a nested value
        // is passed on as children.
        if (data.Contains(KEY_CHILDREN) && data.GetObject<object?>(KEY_CHILDREN) is not (null or string or ValueType))
            ReadChildren(data.GetData(KEY_CHILDREN) as ISerializeObject);
        FinishReading();
    }

    /// <summary>Reads a template: the outline at once, texts and behaviours in later frames, and no children.</summary>
    public void DeserializeDelayed(ISerializeObject data)
    {
        ReadOutline(data);
        ReadLater(() => Name = data.GetText(KEY_NAME, Name));
        ReadLater(() => Description = data.GetText(KEY_DESCRIPTION, Description));
        ReadLater(() =>
        {
            ReadBehaviors(data);
            FinishReading();
        });
    }

    private void ReadLater(Action read)
    {
        (delayedReads ??= []).Enqueue(read);
        // One call is scheduled for each read, but a call takes whatever is at the front of the
        // queue, not a read of its own.
        DelayedCall(ReadNextDelayed, 0);
    }

    private void ReadNextDelayed()
    {
        // The queue may be empty by now: if SharedDefinition has run all three reads, the three
        // scheduled calls still come and do nothing. On a destroyed object the read is dropped.
        if (delayedReads!.TryDequeue(out var read) && !IsDestroyed)
            read();
    }

    private void ReadOutline(ISerializeObject data)
    {
        IsDeserialized = true;
        State = GameControllerBase.States.None;
        // The cached record describes the previous definition, so it is dropped and written anew
        // on the next request.
        sharedDefinition = null;
        // Without this key the object keeps its present bounds, whereas priority, base name and
        // layer are assigned in any case.
        if (data.Contains(KEY_BOUNDS))
            Bounds = GridBound.Parse(data.GetString(KEY_BOUNDS));
        Priority = data.GetInt32(KEY_PRIORITY);
        BaseName = data.GetString(KEY_BASE_NAME);
        Layer = data.GetInt32(KEY_LAYER);
    }

    private void FinishReading()
    {
        OnDeserializeFinished();
        GameStarted();
    }

    /// <summary>
    /// Shared by Serialize and SerializeInstance, which differ only in the write call. Each
    /// behaviour's record is keyed by its class name, which ReadBehaviors later resolves to a type.
    /// </summary>
    private void WriteBehaviors(ISerializeObject data, Action<VBehaviorBase, ISerializeObject> write)
    {
        if (vBehaviors.Length == 0)
            return;
        var members = data.AddObject(KEY_BEHAVIORS);
        foreach (var behavior in vBehaviors)
            write(behavior, members.AddObject(behavior.GetType().Name));
    }

    private void ReadBehaviors(ISerializeObject data)
    {
        List<VBehaviorBase> listed = [];
        var members = data.FindObject(KEY_BEHAVIORS);
        // Without a behaviours record the count is null and the comparison false, so nothing is
        // listed and the loop below removes every behaviour.
        for (var i = 0; i < members?.Count; i++)
        {
            if (GetOrAddVBehavior(members[i]) is not { } behavior)
                continue;
            behavior.Deserialize(members.GetObject(members[i]));
            listed.Add(behavior);
        }

        // With A and B on the object and A and C in the record, A is read again, C is added and B
        // is removed here. RemoveVBehavior replaces the array, so this loop safely goes on over
        // the old one.
        foreach (var behavior in vBehaviors)
        {
            if (!listed.Contains(behavior))
                RemoveVBehavior(behavior);
        }
    }

    private void ReadChildren(ISerializeObject? members)
    {
        // A copy from which each child is claimed once. With children 5 and 7 and a record of 5
        // and 9, child 5 is read again, 9 is made and 7 stays untouched.
        List<VGO> unclaimed = [.. children];
        for (var i = 0; i < members?.Count; i++)
        {
            if (!int.TryParse(members[i], CultureInfo.InvariantCulture, out var id))
                continue;

            if (unclaimed.Find(child => child.Identifier.ID == id) is not { } known)
            {
                VGOManager.Instance.InstantiateInternal(id, this, members.GetObject(members[i]).GetString(KEY_PARENT));
                continue;
            }

            unclaimed.Remove(known);
            // The entry holds only the parent's name, so the child's content comes from the
            // catalogue. If its definition is no longer there, the child stays as it is.
            if (SystemVGOsList.Instance.GetVGO(id) is { } template)
                known.Deserialize(template.SharedDefinition);
        }
    }
}
