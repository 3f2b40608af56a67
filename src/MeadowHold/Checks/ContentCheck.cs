using Okaro.Engine;
using Okaro.Server.Content;

namespace MeadowHold;

/// <summary>Runs every check of the content. The client falls back in silence, so what passes here is all that guards it.</summary>
internal static class ContentCheck
{
    /// <summary>Each fault, as a line that begins with file and line.</summary>
    public static string[] Run()
    {
        using var host = new HeadlessHost();
        GameStart.RegisterContent();

        // The data cannot be looked into while it fails to load, but texts, prefabs and code still can.
        List<ContentFault> faults = [];
        var texts = Faults.Collect(faults, () => TextTable.Load(ContentFolder.Of("text")));
        var content = Faults.Collect(faults, () => GameContent.Load(ContentFolder.Root));
        var glossary = Faults.Collect(faults, () => Glossary.Load(ContentFolder.Of("glossary.yaml")));
        var prefabs = new PrefabCheck(host, texts);
        var code = SourceLine.OfClient();

        faults.AddRange(WrittenNameCheck.FaultsOf(code, texts));
        if (texts is not null)
            faults.AddRange([
                .. TextCheck.FaultsOf(texts),
                .. SpellingCheck.FaultsOf(texts),
                .. VoiceCheck.FaultsOf(texts),
                .. NameCheck.FaultsOf(texts),
            ]);
        if (texts is not null && glossary is not null)
            faults.AddRange(GlossaryCheck.FaultsOf(glossary, texts, content, code));
        if (content is not null)
            faults.AddRange([
                .. FormulaCheck.FaultsOf(content),
                .. DataNameCheck.FaultsOf(content),
                .. new DefinitionCheck(host, content).Run(),
                .. new CatalogueRuleCheck(content).Run(),
                .. new QuestCheck(content).Run(),
                .. new RoomCheck(content, prefabs).Run(),
                .. new SupplyCheck(content).Run(),
                .. new MarketCheck(content).Run(),
                .. new ModelPartCheck(content, prefabs).Run(),
                .. TimelineCheck.FaultsOf(content),
                .. ElementCheck.FaultsOf(content, prefabs, code),
            ]);
        return
        [
            .. faults.Select(fault => fault.ToString()).Concat(prefabs.Faults).Concat(host.TakeErrors()).Distinct(),
        ];
    }
}
