namespace Okaro.Engine;

/// <summary>Finds the "content" folder beside or above the program, whatever the working directory.</summary>
public static class ContentFolder
{
    /// <summary>The environment variable that names another folder, such as a copy to try changes on.</summary>
    public const string Variable = "MEADOWHOLD_CONTENT";

    public static string Root { get; } = Environment.GetEnvironmentVariable(Variable) ?? Locate();

    public static string Of(string name) => Path.Combine(Root, name);

    private static string Locate()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            string content = Path.Combine(folder.FullName, "content");
            if (Directory.Exists(content))
                return content;
        }
        return Path.Combine(AppContext.BaseDirectory, "content");
    }
}
