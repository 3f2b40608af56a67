namespace Okaro.UI;

/// <summary>Finds the parts of a layout by name. A missing one is an error, which the content check reports.</summary>
public static class ChildExtensions
{
    /// <summary>The first descendant of that name, active or not. Each step of a path is searched as deeply.</summary>
    public static Node Child(this Node root, string name)
    {
        var found = root;
        foreach (var step in name.Split('/'))
            found = found?.FindDeep(step);
        if (found is null)
            Log.Error($"{root} has no child \"{name}\"");
        return found!;
    }

    public static T Child<T>(this Node root, string name)
        where T : class
    {
        var child = root.Child(name);
        var component = child?.Get<T>();
        if (child is not null && component is null)
            Log.Error($"The child \"{name}\" of {root} has no {typeof(T).Name}");
        return component!;
    }

    /// <summary>Makes the callback the button's only one, as a cell does each time it is filled.</summary>
    public static void Rebind(this Button button, Action? onClick)
    {
        button.Clicked.Clear();
        if (onClick is not null)
            button.Clicked.Add(onClick);
    }
}
