namespace Okaro.Server.Content;

/// <summary>Enters each product into the buildings that make it: their product lists, level patches and actions.</summary>
internal static class ProductWiring
{
    public static void Apply(OrderedDictionary<string, DefinitionSource> definitions, FaultList faults)
    {
        var productsByMaker = definitions
            .Values.OrderBy(product => product.FirstLevel)
            .SelectMany(product => product.MadeAt.Select(maker => (Maker: maker, Product: product)))
            .GroupBy(pair => pair.Maker.Text);
        foreach (var group in productsByMaker)
        {
            var site = group.First().Maker;
            if (definitions.TryGetValue(group.Key, out var maker))
                faults.Guard(() => Wire(maker, [.. group.Select(pair => pair.Product)], site));
            else
                faults.Add(site.Source, $"there is no definition '{group.Key}'");
        }
        foreach (var definition in definitions.Values)
            faults.Guard(() => AddActions(definition));
    }

    private static void Wire(DefinitionSource maker, DefinitionSource[] products, ContentNode site)
    {
        foreach (var product in products)
        {
            maker.Actions.AddRange(product.MakerActions);
            if (product.Experience is { Count: > 0 } experience)
                maker.Actions.Add(ExperienceAction(product, experience));
        }

        var behaviors = maker.Record["Bhvrs"].Map;
        if (behaviors.Members.Keys.FirstOrDefault(key => key is Behaviors.Queue or Behaviors.Parallel) is { } kind)
            ListProducts(maker, kind, products);
        else if (!behaviors.Members.ContainsKey(Behaviors.Fishing))
            throw site.Fault($"'{maker.Name}' does not produce anything");
    }

    private static void ListProducts(DefinitionSource maker, string kind, DefinitionSource[] products)
    {
        var production = maker.Record["Bhvrs"][kind].Map;
        var written = production.ItemsOf("P");
        var later = products.Where(product => product.FirstLevel > Math.Max(1, maker.FirstLevel)).ToArray();
        production.With("P", written.Concat(products.Except(later).Select(product => product.Identifier)));
        if (later.Length == 0)
            return;

        // A product that is in both lists counts as available, so only "P" needs patching.
        production.With("NP", later.Select(product => product.Identifier).Concat(production.ItemsOf("NP")));
        foreach (var level in later.Select(product => product.FirstLevel).Distinct())
        {
            var unlocked = products.Where(product => product.FirstLevel <= level).Select(product => product.Identifier);
            var diff = new ContentMap(production.Source).With("A", "Modified").With("P", $"Bhvrs.{kind}.@P");
            maker.PatchesAt(level).Insert(0, diff.With("V", written.Concat(unlocked)));
        }
    }

    private static ContentMap ExperienceAction(DefinitionSource product, ContentNode amount)
    {
        ContentNode[] states = [new ContentValue(amount.Source, ExperienceGrant.OwnMapState)];
        ContentNode[] effects =
        [
            new ContentMap(amount.Source).With("SAT", ExperienceGrant.SubActionKind).With("XPA", amount),
        ];
        return new ContentMap(amount.Source)
            .With("T", "EventBasedAction")
            .With("ASs", states)
            .With("EN", ExperienceGrant.CollectedEvent)
            .With("OSE", true)
            .With("VID", product.Identifier)
            .With("SA", effects);
    }

    private static void AddActions(DefinitionSource definition)
    {
        if (definition.Actions.Count == 0)
            return;
        var record = definition.Record;
        var behaviors = record.Optional("Bhvrs")?.Map ?? new ContentMap(record.Source);
        var written = behaviors.Optional(Behaviors.Actions)?.Map.Members.Values.ToArray() ?? [];
        behaviors.With(
            Behaviors.Actions,
            new ContentList(record.Source, [.. written, .. definition.Actions]).Indexed()
        );
        record.With("Bhvrs", behaviors);
    }
}
