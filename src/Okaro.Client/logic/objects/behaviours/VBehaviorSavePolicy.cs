namespace Okaro.Logic.VGOSystem.VBehavior;

/// <summary>Marks whether an object on the map belongs to the saved farm.</summary>
public class VBehaviorSavePolicy : VBehaviorBase
{
    public enum Policies
    {
        Save,
        DontSave,
    }

    public Policies Policy { get; set; }
}
