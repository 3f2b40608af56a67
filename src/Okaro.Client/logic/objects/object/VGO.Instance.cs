namespace Okaro.Logic.VGOSystem;

public partial class VGO
{
    public const string KEY_OBJECT_ID = "OID";
    public const string KEY_POSITION = "P";
    public const string KEY_YAW = "R";
    public const string KEY_GRID_POSITION = "Position";

    public void SerializeInstance(ISerializeObject data)
    {
        data.AddString(KEY_OBJECT_ID, ObjectID.Value);
        data.AddString(KEY_POSITION, Position.ToString());
        data.AddFloat32(KEY_YAW, Yaw);
        WriteBehaviors(data, static (behavior, record) => behavior.SerializeInstance(record));

        if (children.Count == 0)
            return;
        var members = data.AddObject(KEY_CHILDREN);
        foreach (var child in children)
            child.SerializeInstance(members.AddObject(child.Node.Name));
    }

    /// <summary>Behaviours that the record does not name are left as they are, and so are the children.</summary>
    public void DeserializeInstance(ISerializeObject data)
    {
        if (data.Contains(KEY_OBJECT_ID))
            ObjectID = data.GetString(KEY_OBJECT_ID);
        Position = GridPosition.Parse(data.GetString(KEY_POSITION));
        Yaw = data.GetFloat32(KEY_YAW);

        if (data.FindObject(KEY_BEHAVIORS) is not { } members)
            return;
        // By position, because a restored upgrade may add behaviours whose state is in the record too.
        for (var i = 0; i < vBehaviors.Length; i++)
        {
            if (members.FindObject(vBehaviors[i].GetType().Name) is { } record)
                vBehaviors[i].DeserializeInstance(record);
        }
    }
}
