/*
 * Checks the actions that a definition can attach to an object: bounce, patrol, rotation, window,
 * camera focus, and effects started by an event. Actions builds the JSON for them, Place puts the
 * object on the map, and taps or broadcast events set them off. An action works in the modes its
 * record lists, so tests switch the mode, or call OnChangeState on one object, to turn it on and
 * off. Switching takes hold in a frame, which is why a Host.Step or Host.Run follows before the
 * result is checked.
 */
using Okaro.Logic.CameraSystem;
using Okaro.Logic.MapSystem;
using Okaro.Logic.VGOSystem;
using Okaro.UI;
using static Okaro.Logic.GameManager.GameControllerBase;

namespace Okaro.Client.Tests.Objects;

public sealed class GenericActionTests : ObjectTest
{
    /// <summary>
    /// Effects are found by the full type name, in which + parts a nested type from the one around
    /// it.
    /// </summary>
    private const string Effect = "Okaro.Logic.VGOSystem.VBehavior.VBehaviorGenericActions+EventBasedAction+";
    private const string Ruin = $"{{'SAT':'{Effect}ChangeBaseModel','BN':'Ruin','STB':true}}";
    private const string Bounce = "'T':'Blob','ASs':['WatchSelf'],'TT':'OnTap','SM':'(2.0, 2.0, 2.0)','D':1";

    /// <summary>
    /// Compares text, so each value must stand in the exact form the writer uses, such as '(0.0,
    /// 90.0, 0.5)'. Other tests use shorter forms like '0,90,0' or a single 'AS', which can be read
    /// but would not come back the same.
    /// </summary>
    [Fact]
    public void EveryKindWritesBackWhatItRead()
    {
        var actions = Actions(
            "'T':'Rotation','ASs':['Edit','Play'],'S':'(0.0, 90.0, 0.5)'",
            "'T':'Patrol','ASs':['Edit'],'S':2,'TP':'(9.0, 0.0, 0.0)'",
            "'T':'OpenWindow','ASs':['Edit'],'TT':'Always','WT':'ThreeD','WN':'X','A':['a']",
            Bounce,
            "'T':'CameraFocus','ASs':['Edit'],'TT':'OnTap','FTOS':true",
            $$"""
            'T':'EventBasedAction','ASs':['Edit'],'EN':'VBPC','OSE':true,'VID':{'ID':4,'N':'Egg'},'SA':[{{Ruin}},
              {'SAT':'{{Effect}}AnimatorController','P':[{'N':'a','T':'FloatingPoint','V':'0.5'},{'N':'b','T':'Integer','V':'2'},{'N':'c','T':'Boolean','V':'True'}]},
              {'SAT':'{{Effect}}PlayParticle','PP':'p','O':'(0.0, 1.0, 0.0)','P':true},
              {'SAT':'{{Effect}}PlayAudio','P':'s','ST':'Effect','V':1},
              {'SAT':'{{Effect}}XPModule','XPA':3},
              {'SAT':'{{Effect}}BattleResultEffector','V':1,'RT':'Defensive'}]
            """
        );
        Define(Definition(actions));
        Host.Step(2);

        Assert.Equal(
            Tree($"{{{actions}}}").Content,
            Catalogue.GetVGOSerializeData(1)!.GetObject(VGO.KEY_BEHAVIORS).Content
        );
    }

    [Fact]
    public void ABounceAnswersOnlyTapsOnItsObjectInItsModeAndOneAtATime()
    {
        var hut = Place(Actions(Bounce));
        // The first tap lands 40 units beside the object; the second hits it, but on another
        // layer.
        Assert.False(Bounces(() => Tap(hut.Node.Position + Vector3.Right * 40)));
        Assert.False(Bounces(() => Tap(hut.Node.Position, (TouchState.Layers)1)));

        Assert.True(Bounces(() => Tap(hut.Node.Position)));
        // Lands 0.3 seconds into the bounce. Were a new one started from the swollen size, the
        // object might not come back to a scale of one.
        Tap(hut.Node.Position);
        Host.Run(1.2);
        Assert.Equal(Vector3.One, hut.Node.LocalScale);

        Mode = States.WatchOther;
        Assert.False(Bounces(() => Tap(hut.Node.Position)));

        // Looks 0.3 seconds after the tap, part of the way through the one-second bounce, when the
        // scale must differ from one.
        bool Bounces(Action tap)
        {
            tap();
            Host.Run(0.3);
            return hut.Node.LocalScale != Vector3.One;
        }
    }

    [Fact]
    public void AnEventRunsEffectsOnlyWhenItIsTheObjectsOwnAndCarriesTheDefinition()
    {
        var animate = $"{{'SAT':'{Effect}AnimatorController','P':[{{'N':'Working','T':'Boolean','V':'True'}}]}}";
        var hut = Place(
            Actions(
                $"'T':'EventBasedAction','AS':'WatchSelf','EN':'X','OSE':true,'VID':{{'ID':1}},'SA':[{{}},{animate},{Ruin}]"
            )
        );
        var other = Manager.Instantiate(1)!;
        Host.Step();

        // Three events, of which one counts. The first goes to all and not to an object, which
        // 'OSE' rules out; the second reaches the other object and carries definition 1; the third
        // carries definition 2, where 'VID' asks for 1.
        EventManager.BroadcastAll("X", hut);
        EventManager.BroadcastOnObject("X", other.Node, hut);
        EventManager.BroadcastOnObject("X", hut.Node, new VGOIdentifier(2));
        Host.Step();
        Assert.Equal(("Hut", "Ruin"), (ModelOf(hut).Name, ModelOf(other).Name));
        // The model is scaled to the bound 3,2,1, whose last number is the height, hence 3, 1, 2.
        Assert.Equal(new Vector3(3, 1, 2), ModelOf(other).LocalScale);

        // Sent again because the Animator belongs to the Ruin model, which was not there when the
        // first event ran the effects in order.
        EventManager.BroadcastOnObject("X", other.Node, hut);
        Assert.True(ModelOf(other).Get<Animator>()!.GetBool("Working"));

        Host.Step();
        Manager.Destroy(other);
        // The pooled object has to come back with the model of its definition, not with the Ruin
        // it wore last.
        Assert.Equal("Hut", ModelOf(Manager.Instantiate(1)!).Name);
    }

    [Fact]
    public void NoListenerOutlivesItsActionOrItsObject()
    {
        var listening = Actions(
            Bounce,
            "'T':'EventBasedAction','AS':'WatchSelf','EN':'X'",
            "'T':'OpenWindow','AS':'WatchSelf','TT':'OnTap','WN':'X'"
        );
        // An object whose action list is empty gives the base count, to which the listeners must
        // return.
        var hut = Place(Actions());
        var before = EventManager.ListenerCount;

        Read(listening);
        Assert.True(EventManager.ListenerCount > before);
        // Changes the event name under a listening action: the listener for X has to go although
        // the record now says Y.
        Read(listening.Replace("'X'", "'Y'"));
        Read(Actions());
        Assert.Equal(before, EventManager.ListenerCount);

        Read(listening);
        hut.OnChangeState(States.WatchSelf);
        // Destroyed right after a change of state, with no frame between, so a listener that is
        // just being added or removed must not stay behind.
        Manager.Destroy(hut);
        Host.Step();
        Assert.Equal(before, EventManager.ListenerCount);

        void Read(string actions)
        {
            hut.Deserialize(Tree(Definition(actions)));
            hut.OnChangeState(States.WatchSelf);
            Host.Step();
        }
    }

    [Fact]
    public void AWindowOpensOnEachTapButNeverTwiceAndAnAlwaysWindowOnce()
    {
        var windows = new RecipeSource();
        foreach (var name in new[] { "Tapped", "Standing" })
            windows.Add($"Prefabs/Windows/{name}", () => Prefab.FromBuilder(name, node => node.Add<PlainWindow>()));
        Resources.AddSource(windows);
        List<WindowBase> opened = [];
        EventManager.AddListener<WindowBase>(UI.Events.WINDOW_OPENED, opened.Add);

        var hut = Place(
            Actions(
                "'T':'OpenWindow','AS':'WatchSelf','TT':'Always','WN':'Standing'",
                "'T':'OpenWindow','AS':'WatchSelf','TT':'OnTap','WN':'Tapped'"
            )
        );
        Tap(hut.Node.Position);
        Tap(hut.Node.Position);
        // Two windows in all: Standing opened by itself and Tapped on the first tap. The second
        // tap finds Tapped still open and adds none.
        Assert.Equal([hut, hut], opened.Select(window => window.OwnerVGO));

        // The action is off, and so does not hear of the closing.
        hut.OnChangeState(States.Edit);
        Host.Step();
        opened[1].Close();
        Host.Run(1);
        hut.OnChangeState(States.WatchSelf);
        Host.Step();
        Tap(hut.Node.Position);
        // The third is Tapped once more. Standing is still open and must not open again when its
        // action comes back on.
        Assert.Equal(3, opened.Count);
    }

    [Fact]
    public void APatrolTurnsNearItsEndsAndARotationSpinsOnlyInItsMode()
    {
        var walker = Place(Actions("'T':'Patrol','AS':'WatchSelf','S':5,'TP':'10,0,0'"));
        var start = walker.Node.Position.X;
        List<float> offsets = [];
        for (var frame = 0; frame < 240; frame++)
        {
            Host.Step();
            offsets.Add(walker.Node.Position.X - start);
        }
        // The way is 10 long, but the walker turns near 8.2 and near 1.6, short of both ends. The
        // first 100 frames are left out of the minimum because the walk begins at 0.
        Assert.Equal(8.2f, offsets.Max(), 0.2f);
        Assert.Equal(1.6f, offsets[100..].Min(), 0.2f);

        Manager.Destroy(walker);
        var wheel = Place(Actions("'T':'Rotation','AS':'Edit','S':'0,90,0'"));
        Mode = States.WatchSelf;
        Host.Step(2);
        // Set to 0 before half a second in the wrong mode, then half a second at 90 degrees a
        // second gives 45. Had it turned in both halves, it would show 90.
        wheel.Yaw = 0;
        Host.Run(0.5);
        Mode = States.Edit;
        Host.Run(0.5);
        Assert.Equal(45, wheel.Yaw, 2f);
    }

    [Fact]
    public void ATapBringsTheCameraToTheObject()
    {
        var hut = Place(Actions("'T':'CameraFocus','AS':'WatchSelf','TT':'OnTap','FTOS':false"));
        hut.Position = new GridPosition(52, 33);
        Host.Run(1.5);
        var before = DistanceFromCentre();

        Tap(hut.Node.Position);
        Host.Run(2);
        Assert.InRange(DistanceFromCentre(), 0, before / 4);

        // Distance in pixels from the middle of a 1600 by 900 screen, projected anew on each call
        // because the camera moves in between.
        float DistanceFromCentre() =>
            Vector2.Distance(CameraController.Camera.WorldToScreenPoint(hut.Node.Position).XY, new Vector2(800, 450));
    }

    [Fact]
    public void AnEventPlaysItsParticlesAndItsSoundAndThenClearsThemAway()
    {
        var particles = $"{{'SAT':'{Effect}PlayParticle','PP':'Particles/DustPuff','O':'0,2,0'}}";
        var sound = $"{{'SAT':'{Effect}PlayAudio','P':'SFX/Pop','ST':'Effect','V':1}}";
        var hut = Place(Actions($"'T':'EventBasedAction','AS':'WatchSelf','EN':'X','SA':[{particles},{sound}]"));

        // The record has no 'OSE', so an event sent to all is enough here, unlike in the test with
        // two objects.
        EventManager.BroadcastAll("X", hut);
        Host.Step(3);
        Assert.NotNull(hut.Node.GetInChildren<ParticleEmitter>());
        Assert.NotNull(Scene.FindComponent<AudioSource>()?.Clip);

        // Six seconds are enough for the emitter to be gone from below the object.
        Host.Run(6);
        Assert.Null(hut.Node.GetInChildren<ParticleEmitter>());
    }

    /// <summary>
    /// Keys the records by their position from 0. Without records it still gives the behaviour,
    /// with an empty list.
    /// </summary>
    private static string Actions(params string[] records) =>
        $"'VBehaviorGenericActions':{{{string.Join(',', records.Select((record, i) => $"'{i}':{{{record}}}"))}}}";

    /// <summary>
    /// Takes the first active child, so a model that is switched off is passed over.
    /// </summary>
    private static Node ModelOf(VGO vgo) => vgo.Node.GetFirstActiveChild()!;

    /// <summary>
    /// Turns the world point into screen coordinates and broadcasts the tap itself, so no touch
    /// input is needed.
    /// </summary>
    private static void Tap(Vector3 point, TouchState.Layers layer = TouchState.Layers.World) =>
        EventManager.BroadcastAll(
            Logic.InputManager.Events.ON_TAP,
            CameraController.Camera.WorldToScreenPoint(point).XY,
            layer,
            0f
        );

    private sealed class PlainWindow : WindowBase;
}
