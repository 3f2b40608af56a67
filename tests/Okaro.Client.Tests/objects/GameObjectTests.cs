/*
 * Checks how map objects are built, written, read again, pooled and destroyed, and how the
 * catalogue and the layers answer queries. A test defines its own catalogue through ObjectTest,
 * and takes objects from the manager or has Place put one on the map. Definitions are numbered
 * from 1 in the order given, which is where the ids in the checks come from. Host.Run and
 * Host.Step move the time on, so whatever takes effect in a later frame is checked after one of
 * them.
 */
using Okaro.Logic.MapSystem;
using Okaro.Logic.VGOSystem;
using Okaro.Logic.VGOSystem.VBehavior;
using Events = Okaro.Logic.VGOSystem.Events;

namespace Okaro.Client.Tests.Objects;

public sealed class GameObjectTests : ObjectTest
{
    private const string SaleInfo = "'VBehaviorSaleInfo':{'MNP':2,'MXP':9}";

    /// <summary>
    /// The footprint is 3 by 2 and a quarter turn swaps it: 450 is reported as 90 and gives 2 by 3,
    /// while 720 becomes 0 and leaves it. The value -90 is reported as 270 but keeps 3 by 2, and so
    /// does 90.001, which is no exact quarter.
    /// </summary>
    [Theory]
    [InlineData(450, 90, true)]
    [InlineData(270, 270, true)]
    [InlineData(720, 0, false)]
    [InlineData(180, 180, false)]
    [InlineData(-90, 270, false)]
    [InlineData(90.001f, 90.001f, false)]
    public void TheYawTurnsTheFootprint(float yaw, float reported, bool isSwapped)
    {
        var hut = Place("");
        // Turned once beforehand, so the cases without a swap must bring the footprint back and
        // not merely leave it alone.
        hut.Yaw = 90;
        hut.Yaw = yaw;

        Assert.Equal(reported, hut.Yaw, 0.0001f);
        Assert.Equal(isSwapped ? new GridBound(2, 3, 1) : new GridBound(3, 2, 1), hut.RotatedBound);
    }

    [Fact]
    public void AnInstanceRecordSurvivesBeingWrittenAndReadAgain()
    {
        var hut = Place("'VBehaviorGridItem':{'RL':1,'SLC':0}");
        var record = Tree("{'OID':'a','P':'7,8','R':270,'Bhvrs':{'VBehaviorGridItem':{'LS':true,'AP':false,'FRT':5}}}");
        hut.DeserializeInstance(record);
        // Reading its own record into an object that is already turned must not turn the footprint
        // a second time.
        hut.DeserializeInstance(Written(hut.SerializeInstance));

        Assert.Equal(record.Content, Written(hut.SerializeInstance).Content);
        Assert.Equal(new GridBound(2, 3, 1), hut.RotatedBound);
    }

    [Fact]
    public void ReadingAgainKeepsListedBehavioursAndChildrenAndDropsTheRest()
    {
        Define(Definition($"{SaleInfo},'VBehaviorCollectible':{{}},'Unknown':{{}}"), Definition());
        var hut = Manager.Instantiate(1)!;
        var (kept, dropped) = (hut.VBehaviors[0], hut.VBehaviors[1]);

        // Of the three children listed, "x" is no number and 99 has no definition, so one is made.
        // The collectible is no longer listed and must go.
        hut.Deserialize(Tree(Definition(SaleInfo, more: ",'Children':{'2':{'P':'Roof'},'x':{},'99':{'P':''}}")));
        var child = Assert.Single(hut.Children);
        // The object reads its own output, and must keep the same behaviour and child instances
        // rather than build new ones.
        hut.Deserialize(Written(hut.Serialize));

        Assert.Equal([kept], hut.VBehaviors);
        Assert.True(dropped.IsDestroyed);
        Assert.Equal([child], hut.Children);
        // Roof is a node inside the Hut model, named by the child's 'P' entry.
        Assert.Equal("Roof", child.Node.Parent!.Name);
        Assert.Same(hut, child.AddVBehavior<VBehaviorCollectible>().TopVGO);

        // Destroying the parent takes the child along. Definition 2 was the child's, and an object
        // made from it afterwards must still come out active.
        Manager.Destroy(hut);
        Assert.Empty(Manager.VGOs);
        Assert.True(Manager.Instantiate(2)!.Node.ActiveInHierarchy);
    }

    [Fact]
    public void ThePoolKeepsLogicOnlyObjectsApartAndHandsEachOutOnce()
    {
        Define(Definition(SaleInfo));
        var (seen, unseen) = (Manager.Instantiate(1)!, Manager.InstantiateLogicOnly(1)!);
        Assert.Equal([seen], Manager.GetVGOs("[Hut] (1)"));
        // A logic-only object has no model and no running collider, and name lookup passes it
        // over, yet it still answers requests with its price.
        Assert.Equal(0, unseen.Node.ChildCount);
        Assert.False(unseen.collider.IsRunning);
        Assert.Equal(9u, Ask<VBehaviorSaleInfo>(Events.VBEHAVIOR_GET_SALE_INFO, seen)!.MaximumPrice);

        Manager.Destroy(unseen);
        Manager.Destroy(seen);
        // Destroyed twice on purpose: were it pooled twice, both Instantiate calls below would
        // hand out the same object.
        Manager.Destroy(seen);
        Assert.Null(Ask<VBehaviorSaleInfo>(Events.VBEHAVIOR_GET_SALE_INFO, seen));
        Assert.Empty(Manager.GetVGOs([new VLayer("", 0)])!);
        // An emptied layer gives an empty list, but one layer that never held an object makes the
        // whole answer null.
        Assert.Null(Manager.GetVGOs([new VLayer("", 0), new VLayer("", 1)]));

        Assert.Same(seen, Manager.Instantiate(1));
        Assert.NotSame(seen, Manager.Instantiate(1));
        Assert.Same(unseen, Manager.InstantiateLogicOnly(1));
        Assert.Null(Manager.Instantiate(2));
    }

    [Fact]
    public void ObjectsAreGivenBackLateOrAllAtOnceAndOnlyClearingDestroysThem()
    {
        Define(Definition(layer: 1), Definition(layer: 2));
        var (first, second, unseen) = (
            Manager.Instantiate(1)!,
            Manager.Instantiate(2)!,
            Manager.InstantiateLogicOnly(1)!
        );
        // The mask 0b100 has bit 2 set, so it picks layer 2 and not layer 1.
        Assert.Equal([second], Manager.GetVGOs((VLayerMask)0b100));

        Manager.Destroy(first, delay: 1);
        // The delay is one second: the object is still listed at 0.9 and gone at 1.1.
        Host.Run(0.9);
        Assert.Equal([first, second], Manager.VGOs);
        Host.Run(0.2);
        Assert.Equal([second], Manager.VGOs);

        Manager.DestroyAll();
        // DestroyAll stops the object but leaves it alive for the pool. Clear then destroys the
        // pooled ones by the next frame, while the logic-only object runs on through both.
        Assert.True(second.IsAlive && !second.IsRunning);
        Manager.Clear();
        Host.Step();
        Assert.Equal((false, false, true), (first.IsAlive, second.IsAlive, unseen.IsRunning));
    }

    [Fact]
    public void AnUnknownBehaviourOrModelIsReportedAndChangesNothing()
    {
        var hut = Place(SaleInfo);

        // Type names are matched by case, so the small v at the start is enough to miss.
        Assert.Null(hut.AddVBehavior("vbehaviorSaleInfo"));
        ExpectError("Type [vbehaviorSaleInfo] doesn't exists");
        Assert.Null(hut.AddModel("Tower"));
        ExpectError("PrefabPath [VGOs/Tower] doesn't exists");
        // Ruin is a registered model, but its bare name is not accepted as a path here, and the
        // Hut model has to stay.
        hut.SwitchModel("Ruin", scaleToBound: false);
        ExpectError("PrefabPath is not valid");

        Assert.Single(hut.VBehaviors);
        Assert.Equal("Hut", hut.Node.GetFirstActiveChild()!.Name);
    }

    /// <summary>
    /// The site itself is definition 1 and stands on the map, which meets a dependency on 1.
    /// Nothing of definition 2 is there, and a single missing one is enough for false.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData(",'DVID':[{'ID':1}]", true)]
    [InlineData(",'DVID':[{'ID':1},{'ID':2}]", false)]
    public void DependenciesMustAllStandOnTheMap(string dependencies, bool areAvailable)
    {
        Mode = Logic.GameManager.GameControllerBase.States.WatchOther;
        var site = Place($"'VBehaviorConstructible':{{'IA':'Nothing','PT':0{dependencies}}}");

        Assert.Equal(areAvailable, site.GetVBehavior<VBehaviorConstructible>()!.AreDependenciesAvailable());
    }

    [Fact]
    public void ARunningClearingIsAnnouncedAfterALoadAndForgottenInThePool()
    {
        var plot = Place("'VBehaviorGridItem':{'RL':1,'SLC':0,'T':60}");
        plot.GetVBehavior<VBehaviorGridItem>()!.StartRemovingExpansion();
        List<VGO> announced = [];
        // Listens after the clearing has started, so the one announcement counted comes from the
        // load, about three seconds later.
        EventManager.AddListener<VGO>(Events.VBEHAVIOR_GRID_ITEM_REMOVING, announced.Add);
        plot.OnMapLoaded();
        Host.Run(3.1);
        Assert.Equal([plot], announced);

        Manager.Destroy(plot);

        // The pooled object is handed out again and must not remember that its clearing was paid.
        Assert.False(Manager.Instantiate(1)!.GetVBehavior<VBehaviorGridItem>()!.AlreadyPaid);
    }

    [Fact]
    public void RuntimeBehavioursLastTheirLifetimeInGameTime()
    {
        var hut = Place("");
        var brief = hut.AddRuntimeVBehavior<VBehaviorCollectible>(2);
        Host.Run(1.9);
        // The lifetime is 2 seconds and 1.9 are used up. A second at scale 0 adds nothing, and 0.2
        // more then ends it at 2.1.
        Time.Scale = 0;
        Host.Run(1);
        Assert.Same(brief, hut.GetRuntimeVBehavior<VBehaviorCollectible>());

        Time.Scale = 1;
        Host.Run(0.2);
        Assert.True(brief.VBehavior.IsDestroyed);
        // The test never added this one: the object has it of its own accord.
        Assert.NotNull(hut.GetRuntimeVBehavior<VBehaviorSavePolicy>());
    }

    [Fact]
    public void TheCatalogueAnswersByLayerNameAndFilter()
    {
        Define(Definition(layer: 5));
        // Replaces the first catalogue, so layer 5 is unknown afterwards and makes the combined
        // query below null.
        Define(Definition(layer: 3), Definition(SaleInfo, layer: 1), Definition(layer: 3));
        // The behaviours are not yet in the record right after loading, so two frames have to pass
        // before a filter can look into them.
        Assert.False(Catalogue.GetVGOSerializeData(2)!.Contains(VGO.KEY_BEHAVIORS));
        Host.Step(2);

        // Ordered by layer first and by id within a layer: 2 lies in layer 1, while 1 and 3 lie in
        // layer 3.
        Assert.Equal([2, 1, 3], Catalogue.GetVGOs(VLayerMask.Everything).Select(id => id.ID));
        Assert.Null(Catalogue.GetVGOs([new VLayer("", 3), new VLayer("", 5)]));
        Assert.Equal("Hut", Assert.Single(Catalogue.GetVGOIDsByLayer([1, 2, 9], 1)).Name);
        // All three share the name Hut and the answer is id 1. A name in the wrong case gives an
        // identifier with ID 0.
        Assert.Equal([1, 0], [Catalogue.GetVGOByName("Hut").ID, Catalogue.GetVGOByName("hut").ID]);
        Assert.Equal(2, Assert.Single(Catalogue.GetVGOs("VBehaviorSaleInfo.MaximumPrice=9")).ID);
        // A filter without a value to compare finds nothing and is reported.
        Assert.Empty(Catalogue.GetVGOs("Priority"));
        ExpectError("FilterText must contain");
    }

    [Fact]
    public void LayersAreFoundByValueAndByMask()
    {
        var layers = VLayerManager.Instance;
        layers.LoadData(Tree("{'1':{'V':33},'2':{'V':2},'3':{'V':1}}"));

        // The mask has bit 1 set. A shift by 33 wraps round to 1 in 32 bits, so the values 33 and
        // 1 both match and 2 does not.
        Assert.Equal([33, 1], layers.GetLayers(0b10).Select(layer => layer.Value));
        Assert.Equal(VLayer.Empty, layers.Get(7));
    }

    [Fact]
    public void AFarmOfIdleObjectsAddsNoAllocationToAFrame()
    {
        // Measured before the objects exist, as the limit that 6000 idle ones must not exceed.
        var empty = AllocatedInTenFrames();
        Define(
            Definition(
                """
                'VBehaviorConstructible':{'IA':'Nothing','PT':0},'VBehaviorGridItem':{'RL':0,'SLC':0},
                'VBehaviorGenericActions':{
                  '0':{'T':'Blob','AS':'WatchSelf','TT':'OnTap','SM':'1,1,1','D':1},
                  '1':{'T':'EventBasedAction','AS':'WatchSelf','EN':'VBPC','OSE':true}}
                """
            )
        );
        for (var i = 0; i < 6000; i++)
            Manager.InstantiateInternal(1);

        Assert.InRange(AllocatedInTenFrames(), 0, empty);
    }

    private long AllocatedInTenFrames()
    {
        // The first ten frames are not counted, so that one-time allocations are over. The counter
        // covers this thread alone, so work moved to another thread would go unnoticed.
        Host.Step(10);
        Settle();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.Step(10);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
