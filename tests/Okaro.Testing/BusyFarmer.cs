using MeadowHold;
using Okaro.Logic.CoreLogic;
using Okaro.Logic.GameManager;
using Okaro.Logic.ResourcesSystem;
using Okaro.Logic.VGOSystem.VBehavior;

namespace Okaro.Testing;

/// <summary>Plays the real game in its real window without a pause, and prints what it does for the process that will end it.</summary>
/// <remarks>
/// It grows wheat, and asks for a coin at a time: a gift lost or doubled leaves a purse that differs from the count of
/// gifts that were answered. A gift every quarter of a second keeps within what the server grants in a day for hours.
/// Between those it deals with its <see cref="Okaro.Server.FarmersCircle"/>: see <c>BusyFarmer.Dealings</c>.
/// </remarks>
public sealed partial class BusyFarmer : Component
{
    private VBehaviorProductionBuilding[]? fields;
    private VGOIdentifier wheat;
    private const double GiftInterval = 0.25;

    private int gifts;
    private int turns;
    private double nextGift;

    public static int Play(string[] arguments)
    {
        seller = Environment.GetEnvironmentVariable(SellerVariable);
        new Node(nameof(BusyFarmer)) { KeepAcrossScenes = true }.Add<BusyFarmer>();
        ResultCollector.RequestSent += (request, _) => Console.WriteLine($"made {request.GUID} {request.Name}");
        ResultCollector.RequestFinalized += request =>
            Console.WriteLine($"answered {request.GUID} {StatusOf(request)}");
        return PlayCommand.Run(PlayOptions.Parse(arguments));
    }

    /// <summary>The answer's code, 0 for an approval; -1 for an answer that is data, or none.</summary>
    private static int StatusOf(ResultCollector request) =>
        request.Response is [IConvertible code and not string, ..]
            ? code.ToInt32(System.Globalization.CultureInfo.InvariantCulture)
            : -1;

    /// <summary>The number of gifts that these coins are, on a farm that started with none and bought these goods.</summary>
    public static double GiftsIn(uint coins, uint bought) => coins + (double)bought * Okaro.Server.FarmersCircle.Price;

    protected override void OnFrame()
    {
        Console.WriteLine("frame");
        if (IsVisiting)
            Shop();
        else if (fields is not null && GameController.CurrentState == GameControllerBase.States.WatchSelf)
            Work(fields[turns++ % fields.Length]);
        else if (fields is null && Game.IsOnFarm)
            Arrive();
    }

    private void Arrive()
    {
        wheat = SystemVGOsList.Instance.GetVGOByName("Wheat");
        FindFields();
        var coins = (uint)ResourcesManager.Instance.SoftCurrencyAmount.Amount;
        var bought = Game.Barn.ItemCountInInventory(
            SystemVGOsList.Instance.GetVGOByName(Okaro.Server.FarmersCircle.Offered)
        );
        gifts = (int)GiftsIn(coins, bought);
        Console.WriteLine($"farm {coins} {Game.Barn.ItemCountInInventory(wheat)} {bought}");
    }

    /// <summary>The farm's own objects are made anew whenever it loads, as after a visit.</summary>
    private void FindFields() =>
        fields = [
            .. MapLoader
                .Instance.OnMap.Where(vgo => vgo.Identifier.Name == "Field")
                .Select(vgo => vgo.GetVBehavior<VBehaviorProductionBuilding>()!),
        ];

    // The device runs one request a frame, so a field is left alone until its last action has shown.
    private void Work(VBehaviorProductionBuilding field)
    {
        if (ResultCollectorManager.LocalBacklog > 0)
            return;

        if (!field.VGO.IsAlive)
        {
            FindFields();
            return;
        }
        Deal();
        if (Time.PreciseUnscaled >= nextGift)
        {
            LogicProxy.Send_Coins_Changes(UserManager.Instance.User.Info.UUID, 1);
            (gifts, nextGift) = (gifts + 1, Time.PreciseUnscaled + GiftInterval);
        }
        if (field.ReadyToCollectItems.Any(crop => crop is not null))
            field.OnProductCollected(null, null);
        else if (field.ProductionItems is [{ } growing] && growing.FinishTime > ServerInfo.Instance.CurrentTime)
            field.SkipProductionSlot(0, null, null);
        else if (field.ProductionItems is [null])
            field.OnProductAddToSlot(wheat, 0, null, null);
    }
}
