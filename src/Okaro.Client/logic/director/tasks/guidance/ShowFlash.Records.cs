/*
 * Holds the definition of a marker that points at an interface element, a map object or a fixed
 * spot, and saves and loads it. Is3D and IsTapIndicator choose the kind of marker, and IsVertical
 * and ForceUnderUI a variant of it. CreateMarker reads these when it builds the marker, so a later
 * change to the kind needs a new one. When placing it, a living interface element goes before any
 * position in the world.
 */
namespace Okaro.Logic.DirectorSystem;

public sealed partial class ShowFlash
{
    /// <summary>
    /// These keys share one record with whatever base.Serialize writes, so a new key must differ
    /// from those too.
    /// </summary>
    public const string KEY_TARGET_VGOID = "VID";
    public const string KEY_DONE_ON_USER_ACTION = "DOUA";
    public const string KEY_TIMEOUT = "T";
    public const string KEY_IS_3D = "ITD";
    public const string KEY_FORCE_UNDER_UI = "FUU";
    public const string KEY_UI_ELEMENT_NAME = "UEN";
    public const string KEY_RIGHT_TO_LEFT = "RTL";
    public const string KEY_SCALE = "S";
    public const string KEY_TARGET_VGO_NUMBER = "TVN";
    public const string KEY_ONLY_IDLE = "OI";
    public const string KEY_IS_VERTICAL = "IV";
    public const string KEY_STATE = "ST";
    public const string KEY_SHOW_WITH_MAINMENU = "SWM";
    public const string KEY_IS_TAP_INDICATOR = "ITI";
    public const string KEY_IS_HARD_POSITION = "IHP";
    public const string KEY_HARD_POSITION = "HP";
    public const string KEY_CLOSE_CONDITION = "CC";

    public VGOIdentifier TargetVGOID { get; set; }
    public bool DoneOnUserAction { get; set; } = true;
    public float Timeout { get; set; }
    public bool Is3D { get; set; } = true;
    /// <summary>
    /// Counts only for a tap indicator in the world; there HardPosition is used and the target
    /// object is not looked at. Other world markers follow their object.
    /// </summary>
    public bool IsHardPosition { get; set; }
    public Vector3 HardPosition { get; set; }
    /// <summary>
    /// Matters to the choice of prefab only when Is3D is on and IsTapIndicator is off.
    /// </summary>
    public bool ForceUnderUI { get; set; }
    public string UIElementName { get; set; } = "";
    /// <summary>
    /// For a vertical arrow this picks the edge instead: on an element 80 high the tip lies 40
    /// below the centre's Y value when set, and 40 above it when not. Reading direction does not
    /// change that.
    /// </summary>
    public bool RightToLeft { get; set; }
    public bool IsVertical { get; set; }

    /// <summary>The mode in which the marker shows; None for any.</summary>
    public GameControllerBase.States State { get; set; }
    /// <summary>
    /// Also counts in the room that an arrow needs: 100 wide at scale 1.5, it takes 150 plus the
    /// swing of 28, so 178 beside the element.
    /// </summary>
    public float Scale { get; set; } = 1;
    public bool OnlyWithMainMenu { get; set; }
    public bool IsTapIndicator { get; set; }
    public uint TargetVGONumber { get; set; } = 1;

    /// <summary>Points at the idle object nearest the numbered one, as an empty field, if the numbered one is busy.</summary>
    public bool OnlyIdle { get; set; }
    /// <summary>
    /// Has no setter, so loading fills this same evaluator.
    /// </summary>
    public ConditionEvaluator CloseCondition { get; } = new();

    public override void Serialize(ISerializeObject data)
    {
        base.Serialize(data);
        TargetVGOID.Serialize(data.AddObject(KEY_TARGET_VGOID));
        data.AddBoolean(KEY_DONE_ON_USER_ACTION, DoneOnUserAction);
        data.AddFloat32(KEY_TIMEOUT, Timeout);
        data.AddBoolean(KEY_IS_3D, Is3D);
        data.AddBoolean(KEY_FORCE_UNDER_UI, ForceUnderUI);
        data.AddString(KEY_UI_ELEMENT_NAME, UIElementName);
        data.AddBoolean(KEY_RIGHT_TO_LEFT, RightToLeft);
        data.AddFloat32(KEY_SCALE, Scale);
        data.AddUInt32(KEY_TARGET_VGO_NUMBER, TargetVGONumber);
        data.AddBoolean(KEY_ONLY_IDLE, OnlyIdle);
        data.AddBoolean(KEY_IS_VERTICAL, IsVertical);
        data.AddEnum(KEY_STATE, State);
        data.AddBoolean(KEY_SHOW_WITH_MAINMENU, OnlyWithMainMenu);
        data.AddBoolean(KEY_IS_TAP_INDICATOR, IsTapIndicator);
        data.AddBoolean(KEY_IS_HARD_POSITION, IsHardPosition);
        data.AddVector(KEY_HARD_POSITION, HardPosition);
        CloseCondition.Serialize(data.AddObject(KEY_CLOSE_CONDITION));
    }

    public override void Deserialize(ISerializeObject data)
    {
        base.Deserialize(data);
        TargetVGOID = data.GetIdentifier(KEY_TARGET_VGOID);
        DoneOnUserAction = data.GetBoolean(KEY_DONE_ON_USER_ACTION);
        Timeout = data.GetFloat32(KEY_TIMEOUT);
        Is3D = data.GetBoolean(KEY_IS_3D);
        ForceUnderUI = data.GetFlag(KEY_FORCE_UNDER_UI);
        // Keeps the name from being null when the record gives none.
        UIElementName = data.GetString(KEY_UI_ELEMENT_NAME) ?? "";
        RightToLeft = data.GetFlag(KEY_RIGHT_TO_LEFT);
        // The current value is the fallback, so a new task keeps scale 1 when the key is missing;
        // a scale of 0 would make the marker invisible. The target number below is treated
        // likewise.
        Scale = data.GetFloat32(KEY_SCALE, Scale);
        TargetVGONumber = data.GetUInt32(KEY_TARGET_VGO_NUMBER, TargetVGONumber);
        OnlyIdle = data.GetFlag(KEY_ONLY_IDLE);
        IsVertical = data.GetFlag(KEY_IS_VERTICAL);
        // A missing key leaves the current value alone, as it does for the hard position below.
        if (data.Contains(KEY_STATE))
            State = data.GetEnum<GameControllerBase.States>(KEY_STATE);
        OnlyWithMainMenu = data.GetFlag(KEY_SHOW_WITH_MAINMENU);
        IsTapIndicator = data.GetFlag(KEY_IS_TAP_INDICATOR);
        IsHardPosition = data.GetFlag(KEY_IS_HARD_POSITION);
        if (data.Contains(KEY_HARD_POSITION))
            HardPosition = data.GetVector(KEY_HARD_POSITION);
        data.ReadIfPresent(KEY_CLOSE_CONDITION, CloseCondition);
    }
}
