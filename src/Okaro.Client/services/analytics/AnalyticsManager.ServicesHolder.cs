namespace Okaro.Utilities.Analytics;

public sealed partial class AnalyticsManager
{
    /// <summary>Passes every call on to each of its services, in order.</summary>
    public sealed class ServicesHolder : IAnalyticsService
    {
        private readonly List<IAnalyticsService> services = [];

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

        public void AddService(IAnalyticsService service) => services.Add(service);

        public void Initialize(Action? onSuccessfull) => services.ForEach(service => service.Initialize(onSuccessfull));

        public void Deinitialize() => services.ForEach(static service => service.Deinitialize());

        public void Update() => services.ForEach(static service => service.Update());

        public void SendBusinessEvent(string itemType, string itemId, int amount, RealCurrencyTypes currency) =>
            services.ForEach(service => service.SendBusinessEvent(itemType, itemId, amount, currency));

        public void SendResourceEvent(
            FlowTypes flowType,
            VirtualCurrencyTypes virtualCurrency,
            int amount,
            string itemType
        ) => services.ForEach(service => service.SendResourceEvent(flowType, virtualCurrency, amount, itemType));

        public void SendResourceEvent(FlowTypes flowType, string itemId, int amount, string itemType) =>
            services.ForEach(service => service.SendResourceEvent(flowType, itemId, amount, itemType));

        public void SendProgressionEvent(ProgressionStatus status, string progression) =>
            services.ForEach(service => service.SendProgressionEvent(status, progression));

        public void SendLogEvent(LogKind type, string message) =>
            services.ForEach(service => service.SendLogEvent(type, message));
    }
}
