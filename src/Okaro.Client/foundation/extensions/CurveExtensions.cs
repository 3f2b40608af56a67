namespace Okaro.Utilities.Extensions;

/// <summary>The form in which data sets keep animation curves.</summary>
public static class CurveExtensions
{
    private const string KEY_PRE_WRAP_MODE = "PRWM";
    private const string KEY_POST_WRAP_MODE = "POWM";
    private const string KEY_KEYS = "K";
    private const string KEY_IN_TANGENT = "IT";
    private const string KEY_OUT_TANGENT = "OT";
    private const string KEY_TANGENT_MODE = "TM";
    private const string KEY_TIME = "T";
    private const string KEY_VALUE = "V";

    /// <summary>Writes the curve. A single key makes no curve, and is not written.</summary>
    public static void Serialize(this Curve curve, ISerializeObject data)
    {
        data.AddEnum(KEY_PRE_WRAP_MODE, curve.PreWrap);
        data.AddEnum(KEY_POST_WRAP_MODE, curve.PostWrap);
        if (curve.Keys.Count < 2)
            return;
        var keys = data.AddArray(KEY_KEYS);
        foreach (var key in curve.Keys)
            key.Serialize(keys.AddObject());
    }

    public static void Deserialize(this Curve curve, ISerializeObject data)
    {
        curve.PreWrap = data.GetEnum<WrapMode>(KEY_PRE_WRAP_MODE);
        curve.PostWrap = data.GetEnum<WrapMode>(KEY_POST_WRAP_MODE);
        curve.Clear();
        if (!data.Contains(KEY_KEYS))
            return;
        var keys = data.GetArray(KEY_KEYS);
        for (var i = 0; i < keys.Count; i++)
        {
            var key = default(CurveKey);
            key.Deserialize(keys.GetObject(i));
            curve.Add(key);
        }
    }

    /// <summary>Writes the key. An infinite tangent, which makes a step, has no JSON form and is left out.</summary>
    public static void Serialize(this CurveKey key, ISerializeObject data)
    {
        if (!float.IsInfinity(key.InTangent))
            data.AddFloat32(KEY_IN_TANGENT, key.InTangent);
        if (!float.IsInfinity(key.OutTangent))
            data.AddFloat32(KEY_OUT_TANGENT, key.OutTangent);
        data.AddInt32(KEY_TANGENT_MODE, 0);
        data.AddFloat32(KEY_TIME, key.Time);
        data.AddFloat32(KEY_VALUE, key.Value);
    }

    public static void Deserialize(this ref CurveKey key, ISerializeObject data)
    {
        // The form requires a tangent mode, though curves have no use for it.
        _ = data.GetInt32(KEY_TANGENT_MODE);
        key = new CurveKey(
            data.GetFloat32(KEY_TIME),
            data.GetFloat32(KEY_VALUE),
            ReadTangent(data, KEY_IN_TANGENT),
            ReadTangent(data, KEY_OUT_TANGENT)
        );
    }

    private static float ReadTangent(ISerializeObject data, string key) =>
        data.Contains(key) ? data.GetFloat32(key) : float.PositiveInfinity;
}
