/*
 * Builds game content for a test by copying the real data and text into a temporary folder,
 * replacing the timelines and quests there, and loading the result. With does the copying and
 * loading, while Scene writes the YAML for a timeline that the built-in quest starts by name.
 */
using Okaro.Engine;
using Okaro.Server.Content;

namespace MeadowHold.Tests.Timelines;

/// <summary>The game's own content, with a test's timelines in place of its timelines and quests.</summary>
internal static class ScriptedContent
{
    /// <summary>
    /// The TN value must equal the name that Scene writes, or the quest would point at a timeline
    /// that is not there.
    /// </summary>
    private const string Quest = """
        Q:
          - use: quest
            with: { id: 1, name: none, level: 1, giver: Grandpa, reward: {}, parts: [] }
            IV: false
            TI: 0
            D: 0
            P:
              - use: questPart
                with: { id: 1 }
                A: [{ T: Okaro.Logic.QuestSystem.QuestPart+PlayDirectorTimeline, IDU: scene, TN: Scene }]
        """;

    /// <summary>A hidden quest plays the timeline "Scene".</summary>
    public static GameContent With(string timelines, string? formulas = null)
    {
        var folder = Directory.CreateTempSubdirectory("timelines").FullName;
        try
        {
            foreach (
                var file in new[] { "data", "text" }.SelectMany(part =>
                    Directory.GetFiles(ContentFolder.Of(part), "*", SearchOption.AllDirectories)
                )
            )
            {
                var path = Path.GetRelativePath(ContentFolder.Root, file);
                // Matches only files inside the two folders, as it asks for at least three path
                // segments: data/quests/a.yaml is skipped, while data/formulas.yaml has two and is
                // copied.
                if (path.Split(Path.DirectorySeparatorChar) is ["data", "directors" or "quests", _, ..])
                    continue;
                Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(folder, path))!);
                File.Copy(file, Path.Combine(folder, path));
            }
            File.WriteAllText(Path.Combine(folder, "data", "directors.yaml"), timelines);
            File.WriteAllText(Path.Combine(folder, "data", "quests.yaml"), Quest);
            // Null keeps the copied formulas. Any other value replaces the whole file, so it must
            // hold every formula the game needs.
            if (formulas is not null)
                File.WriteAllText(Path.Combine(folder, "data", "formulas.yaml"), formulas);
            // Loading happens inside the try, before the folder is deleted, so the content must
            // not need its files afterwards. A ContentException from here still reaches the caller
            // once the folder is gone.
            return GameContent.Load(folder);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The timeline "Scene", with each group on a line of its own from line 4 on.</summary>
    public static string Scene(params string[] groups) =>
        "T:\n  - N: Scene\n    G:\n"
        + string.Concat(groups.Select((tasks, i) => $"      - {{ N: G{i}, TI: [{tasks}] }}\n"));
}
