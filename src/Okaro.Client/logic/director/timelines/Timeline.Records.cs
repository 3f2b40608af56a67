/*
 * Reads and writes two separate things: the definition of the timeline with its groups and tasks,
 * and the progress made in it. Progress is laid over groups that already exist, so Deserialize has
 * to come before DeserializeInstance, and that before Resume, which looks for the last group done.
 */
namespace Okaro.Logic.DirectorSystem;

// The timeline as it is served, and its progress as the quests store it.
public sealed partial class Timeline
{
    public const string KEY_ID = "ID";
    public const string KEY_NAME = "N";
    public const string KEY_GROUPS = "G";
    public const string KEY_IS_AUTO_START = "IAS";
    public const string KEY_IS_LOOP = "IL";
    public const string KEY_IS_TUTORIAL = "IT";

    private const string NULL_PROGRESS_FILE_NAME = "TimeLineDeserializeIsNull";

    public void Serialize(ISerializeObject data)
    {
        data.AddString(KEY_NAME, Name);
        data.AddBoolean(KEY_IS_AUTO_START, IsAutoStart);
        data.AddBoolean(KEY_IS_LOOP, IsLoop);
        data.AddBoolean(KEY_IS_TUTORIAL, IsTutorial);
        data.AddRecords(KEY_GROUPS, Groups);
    }

    public void Deserialize(ISerializeObject data)
    {
        ID = data.GetString(KEY_ID, ID.Value);
        Name = data.GetString(KEY_NAME);
        IsAutoStart = data.GetFlag(KEY_IS_AUTO_START, IsAutoStart);
        IsLoop = data.GetFlag(KEY_IS_LOOP, IsLoop);
        IsTutorial = data.GetFlag(KEY_IS_TUTORIAL, IsTutorial);
        // Each group is given this timeline as its holder, which its PreviousGroup relies on.
        // Missing groups become an empty array, so Groups is not null.
        Groups = data.GetRecords(KEY_GROUPS, () => new TasksGroup(this)) ?? [];
    }

    public void SerializeInstance(ISerializeObject data)
    {
        if (Groups.Length > 0)
            data.AddStates(KEY_GROUPS, Groups);
    }

    /// <summary>Progress with another number of groups belongs to another edition of the timeline, and is ignored.</summary>
    public void DeserializeInstance(ISerializeObject data)
    {
        if (!data.Contains(KEY_GROUPS))
            return;

        // Checked before the array is counted. Progress that is present but null is written to a
        // file, and the groups stay as they are.
        if (data.GetObject<object?>(KEY_GROUPS) is null)
            FileSystem.Write(NULL_PROGRESS_FILE_NAME, data.Content);
        else if (data.GetArray(KEY_GROUPS).Count == Groups.Length)
            data.ReadStatesInOrder(KEY_GROUPS, Groups);
    }
}
