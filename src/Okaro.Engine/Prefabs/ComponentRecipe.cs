/*
 * Compiles one component entry into a step that finds or adds the component and then sets its
 * fields. Plain fields are set at once, while fields that hold nodes or components wait in the
 * build until the whole tree exists.
 */
namespace Okaro.Engine;

/// <summary>Compiles a prefab's "TypeName: { Field: value }" into the step that adds or overrides that component.</summary>
internal static class ComponentRecipe
{
    public static NodeStep Compile(PrefabText key, PrefabText fields)
    {
        var (name, occurrence) = NumberedName.Parse(key.Text);
        var type = ComponentTypes.Find(name) ?? throw key.Fault($"unknown component \"{name}\"");
        var assignments = PrefabValues.CompileFields(type, fields);
        var links = Array.FindAll(assignments, assignment => assignment.Member.RefersToScene);
        var plain = assignments.Except(links).ToArray();

        return (node, build) =>
        {
            Assign(Existing(node, type, occurrence) ?? AddOrRefine(node, type), plain);
            // The component is looked up again when the links run, because a later step may have
            // replaced or destroyed it since.
            if (links.Length > 0)
                build.WhenComplete(() => Assign(Existing(node, type, occurrence), links));
        };
    }

    /// <summary>
    /// Instances of a subclass count too, so a base type's name also reaches a refined component.
    /// Null when there are too few.
    /// </summary>
    private static Component? Existing(Node node, Type type, int occurrence) =>
        node.IsDestroyed ? null : node.Components.Where(type.IsInstanceOfType).ElementAtOrDefault(occurrence);

    // Naming a subclass of a component that a used prefab brought replaces that component and keeps its values.
    private static Component AddOrRefine(Node node, Type type)
    {
        var general = node.Components.FirstOrDefault(component => type.IsSubclassOf(component.GetType()));
        var added = node.Add(type);
        if (general is not null)
        {
            // The members are listed from the general type, since the new component has all of
            // those. They must be read before the old component is destroyed.
            foreach (var member in DataMember.Of(general.GetType()).Values)
                member.Set(added, member.Get(general));
            general.DestroyNow();
        }
        return added;
    }

    private static void Assign(Component? component, FieldAssignment[] assignments)
    {
        // A link finds nothing here if its node or component was removed while the tree was built.
        if (component is null)
            return;
        foreach (var (member, make) in assignments)
            member.Set(component, make(component.Node));
    }
}
