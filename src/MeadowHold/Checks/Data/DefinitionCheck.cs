/*
 * Puts each definition through the client's own reader and then looks for the resources that its
 * name and record call for. Read deserialises the record once, then applies the level patches to
 * it in turn, and ReadAsTemplate tries every resulting state on a throwaway VGO. CheckArt is a
 * separate pass over the catalogue and needs nothing from the reading.
 */
using Okaro.Data;
using Okaro.Engine;
using Okaro.Logic.VGOSystem;
using Okaro.Server.Content;
using Okaro.Utilities;
using Okaro.Utilities.Serializer;

namespace MeadowHold;

/// <summary>Reads each definition as the client does, at every level that patches it, and looks for its model and icons.</summary>
internal sealed class DefinitionCheck(HeadlessHost host, GameContent content) : DataCheck(content)
{
    private const int CropStages = 3;

    protected override void Check()
    {
        Each(Content.Catalogue.All, Read);
        Each(Content.Catalogue.All, CheckArt);
    }

    private void Read(Definition kind)
    {
        var record = Serialization.DeserializeData(RecordOf(kind).ToJson())!;
        ReadAsTemplate(kind, record);
        for (var level = 1u; level <= Content.Levels.MaxLevel; level++)
        {
            if (Content.Levels[level]!.Find(kind.Id) is not { PatchData: not null } slot)
                continue;
            // Patches pile up on the one record, so the levels must run upwards. With patches at
            // levels 3 and 7 the definition is read three times: bare, with the first, and with
            // both.
            slot.Patch(record);
            ReadAsTemplate(kind, record);
        }
    }

    private void ReadAsTemplate(Definition kind, ISerializeObject record)
    {
        List<string> complaints = [];
        var template = new Node(kind.Name).Add<VGO>();
        template.Node.SetActive(false);
        // The event outlives this call, so the handler has to come off in the finally block;
        // otherwise assertions about later definitions would land in this list as well.
        Development.AssertionFailed += complaints.Add;
        try
        {
            template.Deserialize(record);
            // The output is dropped; writing is tried only for the assertions, errors and
            // exceptions it may raise.
            template.Serialize(Serialization.CreateSerializer());
            foreach (var (name, behavior) in RecordOf(kind).Optional(VGO.KEY_BEHAVIORS)?.Map.Members ?? [])
                Require(template.GetVBehavior(name) is not null, behavior, $"there is no behaviour '{name}'");
        }
        // The client's readers raise whatever a missing or mistyped key happens to cause.
        catch (Exception exception)
        {
            complaints.Add(exception.Message);
        }
        finally
        {
            Development.AssertionFailed -= complaints.Add;
            template.Node.DestroyNow();
        }
        // Taking the host's errors after each read ties them to this definition. Only the first
        // line of a complaint is kept, so that a fault stays on one line.
        foreach (var complaint in complaints.Concat(host.TakeErrors()))
            Require(false, kind, $"cannot be read by the client: {complaint.Split('\n')[0]}");
    }

    private void CheckArt(Definition kind)
    {
        if (IsGood(kind))
        {
            RequireResource(kind, "icon", "Sprites/MaterialIcon/" + kind.Name);
            return;
        }

        // A record whose base name is null uses the model that bears its own name.
        var model = RecordOf(kind)[VGO.KEY_BASE_NAME];
        RequireResource(kind, "model", "Prefabs/VGOs/" + (model.IsNull ? kind.Name : model.Text));
        foreach (var action in RecordOf(kind).Descendants().OfType<ContentMap>())
        {
            if (action.Optional("SAT") is not null && action.Optional("BN") is { } other)
                RequireResource(kind, "model", "Prefabs/VGOs/" + other.Text);
        }
        // A definition that no level lists has level 0 and needs no icon.
        if (LevelOf(kind) > 0)
            RequireResource(kind, "icon", "Sprites/BuildingIcon/" + kind.Name);
        // The field's products are the crops, taken at the highest level so that late ones are
        // included. A crop named Wheat needs WheatStage1 to WheatStage3.
        if (kind.Name == "Field")
            Each(Content.Catalogue.At(kind.Id, uint.MaxValue)!.Production?.Products ?? [], CheckCrop);
    }

    private void CheckCrop(int id)
    {
        var crop = Content.Catalogue.Template(id)!;
        for (var stage = 1; stage <= CropStages; stage++)
            RequireResource(crop, "model", $"Prefabs/Models/{crop.Name}Stage{stage}");
    }

    private void RequireResource(Definition kind, string what, string path) =>
        Require(Resources.Exists(path), kind, $"has no {what} '{path}'");
}
