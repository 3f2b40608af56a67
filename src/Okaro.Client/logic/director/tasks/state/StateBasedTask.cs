namespace Okaro.Logic.DirectorSystem;

/// <summary>A task that selects objects and windows with filters.</summary>
public abstract partial class StateBasedTask(TasksGroup holder) : TaskBase(holder)
{
    public const string KEY_FILTERS = "F";

    /// <summary>Null when the data has none, which is not the same as an empty list.</summary>
    public FilterBase[]? Filters { get; set; }

    public virtual bool IsValidOnOneFilter(object? candidate) =>
        Array.Exists(Filters ?? [], filter => filter.IsValid(candidate));

    public virtual bool IsValidOnWholeFilters(object? candidate) =>
        Array.TrueForAll(Filters ?? [], filter => filter.IsValid(candidate));

    public override void Serialize(ISerializeObject data)
    {
        base.Serialize(data);
        data.AddTypedRecords(KEY_FILTERS, FilterBase.KEY_TYPE_NAME, Filters);
    }

    public override void Deserialize(ISerializeObject data)
    {
        base.Deserialize(data);
        Filters = data.GetTypedRecords<FilterBase>(KEY_FILTERS, FilterBase.KEY_TYPE_NAME);
    }
}
