using System.Text.Json.Serialization;

namespace Okaro.Server.Storage;

/// <summary>The classes that are stored as records. Their property names are the stored format: do not rename them.</summary>
[JsonSourceGenerationOptions(
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    IgnoreReadOnlyProperties = true
)]
[JsonSerializable(typeof(Profile))]
[JsonSerializable(typeof(Holdings))]
[JsonSerializable(typeof(Inbox))]
[JsonSerializable(typeof(AdvertViews))]
[JsonSerializable(typeof(FarmObject))]
internal sealed partial class RecordJson : JsonSerializerContext;
