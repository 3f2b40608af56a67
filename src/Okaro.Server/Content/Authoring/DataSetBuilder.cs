using Okaro.Framework.MathParser;

namespace Okaro.Server.Content;

/// <summary>Turns the topics as they are written into the data sets as they are served.</summary>
internal static class DataSetBuilder
{
    public static OrderedDictionary<string, DefinitionSource> ReadDefinitions(ContentMap written, FaultList faults)
    {
        var definitions = new OrderedDictionary<string, DefinitionSource>();
        foreach (var (name, node) in written.Members)
            faults.Guard(() => definitions.Add(name, new DefinitionSource(name, node)));
        faults.ThrowIfAny();
        ProductWiring.Apply(definitions, faults);
        return definitions;
    }

    public static ContentMap Catalogue(SourceLocation source, IEnumerable<DefinitionSource> definitions)
    {
        var catalogue = new ContentMap(source);
        foreach (var definition in definitions)
        {
            if (catalogue.Optional($"{definition.Id}") is { } earlier)
                throw definition.Record.Fault($"the id {definition.Id} is already taken by '{earlier["IDN"].Text}'");
            catalogue.With($"{definition.Id}", definition.Record);
        }
        return catalogue;
    }

    public static ContentMap Layers(ContentMap written)
    {
        var layers = new ContentMap(written.Source);
        foreach (var layer in written.Members.Values)
            layers.With($"{layer.Map.Allowing("N", "V")["N"].Int}", new ContentMap(layer.Source).With("V", layer["V"]));
        return layers;
    }

    public static ContentMap Levels(ContentMap written, IReadOnlyList<DefinitionSource> definitions)
    {
        var count = written.Members.Count > 0 ? written.Members.Count : throw written.Fault("there are no levels");

        // Counts first: a product's level also shows in its maker's patches, but is at fault where it was written.
        foreach (var definition in definitions)
            CheckLevelsExist(definition, definition.Counts.Keys, count);
        foreach (var definition in definitions)
            CheckLevelsExist(definition, definition.Patches.Keys, count);

        var levels = new ContentMap(written.Source);
        for (var level = 1; level <= count; level++)
        {
            var row = written[$"{level}"].Map.Allowing("XPC", "R");
            levels.With(
                $"{level - 1}",
                row.With("XPC", row["XPC"].Count).With("S", Slots(row.Source, definitions, level))
            );
        }
        return levels;
    }

    public static ContentMap Prices(SourceLocation source, IEnumerable<DefinitionSource> definitions)
    {
        var prices = new ContentMap(source);
        foreach (var definition in definitions.Where(definition => definition.Prices.Count > 0))
            prices.With(
                $"{definition.Id}",
                new ContentList(definition.Prices[0].Source, [.. definition.Prices.Select(Price)]).Indexed()
            );
        return prices;
    }

    /// <summary>The client stops at the first locked quest, so quests are served in the order of their levels.</summary>
    public static ContentMap Quests(ContentMap written) =>
        written.With("Q", written.ItemsOf("Q").OrderBy(quest => quest.Optional("UL")?.Int ?? 0));

    /// <summary>An expression that is a bare number is still served as text.</summary>
    public static ContentMap Formulas(ContentMap written)
    {
        foreach (var formula in written.Members.Values)
            formula.Map.Allowing("P", "V", "E").With("E", TriedExpression(formula));
        return written;
    }

    /// <summary>The parser lets much through that fails only when calculated, so each formula is tried once.</summary>
    private static string TriedExpression(ContentNode formula)
    {
        var expression = formula["E"];
        var names = formula.ItemsOf("P").Concat(formula.ItemsOf("V"));
        try
        {
            new Expression(expression.Text).Calculate([.. names.Select(name => new Argument(name.Text, 1))]);
            return expression.Text;
        }
        catch (ExpressionException exception)
        {
            throw expression.Fault($"the formula cannot be calculated: {exception.Message}");
        }
    }

    private static ContentNode Price(ContentNode price) =>
        price is ContentMap ? price : new ContentMap(price.Source).With("SC", price.Count).With("HC", 0);

    private static ContentMap Slots(SourceLocation source, IEnumerable<DefinitionSource> definitions, int level)
    {
        var slots = new ContentMap(source);
        foreach (var definition in definitions)
        {
            if (definition.Counts.LastOrDefault(step => step.Key <= level).Value is not { } count)
                continue;
            var slot = new ContentMap(count.Source).With("C", count.Count).With("VN", definition.Name);
            if (definition.Patches.TryGetValue(level, out var diffs))
                slot.With("PD", new ContentList(count.Source, diffs).Indexed());
            slots.With($"{definition.Id}", slot);
        }
        return slots;
    }

    private static void CheckLevelsExist(DefinitionSource definition, IEnumerable<int> levels, int levelCount)
    {
        foreach (var level in levels)
        {
            if (level > levelCount)
                throw definition.Record.Fault($"'{definition.Name}' names level {level}, but the last is {levelCount}");
            if (definition.FirstLevel == 0 || level < definition.FirstLevel)
                throw definition.Record.Fault(
                    $"'{definition.Name}' changes at level {level}, so it needs a 'level' up to that"
                );
        }
    }
}
