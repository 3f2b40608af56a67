namespace Okaro.Logic.CoreLogic;

/// <summary>All that the game's rules ask of the device or the server.</summary>
/// <remarks>
/// A provider serves one acting player, and operations without a player id mean that player. None throws: an unknown
/// id gives false, -1 or an empty record, as each says. Rules never change a record that they are handed. Rules pay
/// and grant before the last operation can refuse, so the server undoes whatever a refused request has changed.
/// </remarks>
public interface IGameDataProvider
    : IDataProvider,
        IPlayerProvider,
        IProductionProvider,
        IBuildingProvider,
        IExpansionProvider,
        IStorageProvider,
        IRoadSideShopProvider,
        IBuyerProvider,
        IPromotionProvider,
        IFishingProvider,
        IPetProvider,
        IRewardChestProvider,
        IClanProvider,
        IClanRequestProvider,
        IClanMissionProvider,
        IGlobalMissionProvider,
        IOrderBoardProvider,
        IShipProvider,
        IAchievementProvider,
        IQuestProvider,
        IUserProvider,
        IFriendProvider,
        IInvitationProvider,
        IPlayerStateProvider,
        IDataSetProvider,
        ICommentProvider;
