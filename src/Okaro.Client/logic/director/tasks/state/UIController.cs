/*
 * Sets the visibility of the 2D canvas, the 3D canvas or both once, on activation, and is finished
 * in that same call, so its group never waits for it.
 */
namespace Okaro.Logic.DirectorSystem;

/// <summary>Shows or hides the canvases, which stay so after this group has ended.</summary>
public sealed class UIController(TasksGroup holder) : TaskBase(holder)
{
    public const string KEY_VISIBLE = "V";
    public const string KEY_UI_TYPE = "UIT";

    [Flags]
    public enum UITypes
    {
        TwoD = 1,
        ThreeD = 2,
        /// <summary>
        /// 1 | 2 = 3, so the default mask passes both tests in Activate.
        /// </summary>
        Both = TwoD | ThreeD,
    }

    public bool Visible { get; set; } = true;
    public UITypes UIType { get; set; } = UITypes.Both;

    public static bool IsIncluded(UITypes mask, UITypes type) => ((int)mask).IsEnabled((int)type);

    public override void Activate()
    {
        // Two separate tests, not a choice, since the mask may hold both canvases. A canvas left
        // out of the mask keeps the visibility it had.
        if (IsIncluded(UIType, UITypes.TwoD))
            WindowsManager.Instance.Canvas2D.SetVisible(Visible);
        if (IsIncluded(UIType, UITypes.ThreeD))
            WindowsManager.Instance.Canvas3D.SetVisible(Visible);
        IsFinished = true;
    }

    public override void Serialize(ISerializeObject data)
    {
        base.Serialize(data);
        data.AddBoolean(KEY_VISIBLE, Visible);
        data.AddEnum(KEY_UI_TYPE, UIType);
    }

    public override void Deserialize(ISerializeObject data)
    {
        base.Deserialize(data);
        Visible = data.GetBoolean(KEY_VISIBLE);
        UIType = data.GetEnum<UITypes>(KEY_UI_TYPE);
    }
}
