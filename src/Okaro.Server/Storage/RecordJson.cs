using System.Text.Json.Serialization;
using Okaro.Server.Comments;
using Okaro.Server.Missions;
using Okaro.Server.Orders;
using Okaro.Server.Progression;

namespace Okaro.Server.Storage;

/// <summary>The classes that are stored as records. Their property names are the stored format: do not rename them.</summary>
[JsonSourceGenerationOptions(
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    IgnoreReadOnlyProperties = true
)]
[JsonSerializable(typeof(Profile))]
[JsonSerializable(typeof(Holdings))]
[JsonSerializable(typeof(AdvertViews))]
[JsonSerializable(typeof(Grants))]
[JsonSerializable(typeof(StoreDealings))]
[JsonSerializable(typeof(ClanMoves))]
[JsonSerializable(typeof(FarmObject))]
[JsonSerializable(typeof(QuestBook))]
[JsonSerializable(typeof(List<AchievementProgress>))]
[JsonSerializable(typeof(OrderBoard))]
[JsonSerializable(typeof(LegacyBoard))]
[JsonSerializable(typeof(MissionClaims))]
[JsonSerializable(typeof(ShipCall))]
[JsonSerializable(typeof(BuyerHire))]
[JsonSerializable(typeof(MarketDay))]
[JsonSerializable(typeof(CommentPace))]
internal sealed partial class RecordJson : JsonSerializerContext;
