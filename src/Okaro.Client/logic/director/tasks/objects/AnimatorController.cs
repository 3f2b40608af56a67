/*
 * Applies its parameter once, during activation, to an animator found under the placed object's
 * node. Where no object is placed, or it has no animator, nothing is applied and the task still
 * finishes.
 */
namespace Okaro.Logic.DirectorSystem;

/// <summary>Sets one parameter of an object's animator.</summary>
public sealed class AnimatorController(TasksGroup holder) : ObjectTask(holder)
{
    public const string KEY_PARAMETER = "P";

    public VGO? TargetVGO { get; private set; }
    public VBehaviorGenericActions.EventBasedAction.AnimatorController.Parameter Parameter { get; } = new();

    public override void Activate()
    {
        IsFinished = true;
        TargetVGO = FindPlaced(TargetVGOID);
        if (TargetVGO?.Node.GetInChildren<Animator>() is { } animator)
            Parameter.Apply(animator);
    }

    public override void Serialize(ISerializeObject data)
    {
        base.Serialize(data);
        Parameter.Serialize(data.AddObject(KEY_PARAMETER));
    }

    public override void Deserialize(ISerializeObject data)
    {
        base.Deserialize(data);
        // Filled in place, as the property has no setter.
        Parameter.Deserialize(data.GetObject(KEY_PARAMETER));
    }
}
