/*
 * Lets AnalyticsManager treat several analytics services as one. Calls fan out in the order of
 * AddService, on the caller's thread, and an exception from one service keeps the call from those
 * after it. Values are read back from the first service only, or from all of them in the case of
 * Initialized.
 */
namespace Okaro.Utilities.Analytics;

public sealed partial class AnalyticsManager
{
    /// <summary>Passes every call on to each of its services, in order.</summary>
    public sealed class ServicesHolder : IAnalyticsService
    {
        private readonly List<IAnalyticsService> services = [];

        public IReadOnlyList<IAnalyticsService> ServiceList => services;

        /// <summary>
        /// One service that is not ready makes this false, and AnalyticsManager.Initialize then
        /// starts them all again. With an empty list it is true.
        /// </summary>
        public bool Initialized => services.TrueForAll(static service => service.Initialized);

        public string? GroupName1
        {
            get => services.FirstOrDefault()?.GroupName1;
            set => services.ForEach(service => service.GroupName1 = value);
        }

        public string? GroupName2
        {
            get => services.FirstOrDefault()?.GroupName2;
            set => services.ForEach(service => service.GroupName2 = value);
        }

        /// <summary>
        /// A service added late gets neither the group names nor the Initialize call that went
        /// before, so the holder is filled first, as AnalyticsManager.OnCreate does.
        /// </summary>
        public void AddService(IAnalyticsService service) => services.Add(service);

        /// <summary>
        /// The services share one callback, which can therefore run once for each of them.
        /// </summary>
        public void Initialize(Action? OnSuccessfull) => services.ForEach(service => service.Initialize(OnSuccessfull));

        public void Deinitialize() => services.ForEach(static service => service.Deinitialize());

        public void Update() => services.ForEach(static service => service.Update());

        public void SendBusinessEvent(string ItemType, string ItemID, int Amount, RealCurrencyTypes Currency) =>
            services.ForEach(service => service.SendBusinessEvent(ItemType, ItemID, Amount, Currency));

        public void SendResourceEvent(
            FlowTypes FlowType,
            VirtualCurrencyTypes VirtualCurrency,
            int Amount,
            string ItemType
        ) => services.ForEach(service => service.SendResourceEvent(FlowType, VirtualCurrency, Amount, ItemType));

        public void SendResourceEvent(FlowTypes FlowType, string ItemID, int Amount, string ItemType) =>
            services.ForEach(service => service.SendResourceEvent(FlowType, ItemID, Amount, ItemType));

        public void SendProgressionEvent(ProgressionStatus status, string progression) =>
            services.ForEach(service => service.SendProgressionEvent(status, progression));

        public void SendLogEvent(LogKind type, string message) =>
            services.ForEach(service => service.SendLogEvent(type, message));
    }
}
