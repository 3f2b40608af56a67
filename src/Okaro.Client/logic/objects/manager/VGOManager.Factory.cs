/*
 * Supplies the pool with game objects: Instantiate builds a new one, BeforeGetFromPool resets a
 * free one, and both end in Prepare, which fills the object from its template's shared definition.
 * The request travels as the pool's user data.
 */
namespace Okaro.Logic.VGOSystem;

public sealed partial class VGOManager
{
    /// <summary>Turns a new or a free object into one of the requested definition.</summary>
    public sealed class Factory : IPoolObjectFactory<VGO>
    {
        public VGO Instantiate(object? userData)
        {
            var request = (InstantiateUserData)userData!;
            if (SystemVGOsList.Instance.GetVGO(request.Identifier) is not { } template)
                return null!;

            var node = new Node(template.Node.Name);
            var vgo = node.Add<VGO>();
            // The base model is loaded only here. A reused object keeps the one it has, which fits
            // because the holder sorts free objects by definition and by LogicOnly.
            if (!request.LogicOnly && !string.IsNullOrEmpty(template.BaseName))
                vgo.SetBaseModel(template.BaseName);
            PermanentObjects.MarkAsPermanent(node);
            Prepare(vgo, template, request);
            return vgo;
        }

        public void BeforeGetFromPool(VGO item, object? userData)
        {
            var request = (InstantiateUserData)userData!;
            if (SystemVGOsList.Instance.GetVGO(request.Identifier) is not { } template)
                return;
            item.LeaveParent();
            item.SwitchToBaseModel();
            Prepare(item, template, request);
        }

        public void AfterSendToPool(VGO item) => item.RemoveAllChildren();

        public void Destroy(VGO item) => item.Node.Destroy();

        private static void Prepare(VGO vgo, VGO template, InstantiateUserData request)
        {
            vgo.Identifier = template.Identifier;
            vgo.Node.Name = template.Node.Name;
            vgo.IsLogicOnly = request.LogicOnly;
            // PoolObjectHolder reads this when the object is given back, to choose the list it
            // belongs in.
            vgo.CreationUserData = request;
            // What nobody sees must not catch the taps meant for the farm's corner cell.
            vgo.collider.Enabled = !request.LogicOnly;
            // The parent is joined before the definition is read, so behaviours are read on an
            // object already in its place.
            request.Parent?.AddChild(vgo, request.ParentObjectName);
            vgo.Deserialize(template.SharedDefinition);
        }
    }
}
