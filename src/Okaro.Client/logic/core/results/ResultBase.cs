using System.Reflection;

namespace Okaro.Logic.CoreLogic;

public static partial class LogicProxy
{
    /// <summary>
    /// The caller's handle on one request. At each moment of the request a worker parses the answer, and then the
    /// caller's callback runs on the main thread. Without a collector, no moment ever comes.
    /// </summary>
    public abstract class ResultBase<T>
        where T : ResultBase<T>
    {
        private static readonly bool ParsesSent =
            typeof(T)
                .GetMethod(nameof(OnSent), BindingFlags.Instance | BindingFlags.NonPublic, [typeof(ResultCollector)])!
                .DeclaringType != typeof(ResultBase<T>);

        private readonly Queue<Moment> moments = new();
        private Action<T>? onSent;
        private Action<T>? onTimeout;
        private Action<T>? onClientRespond;
        private Action<T>? onServerRespond;
        private Action<T>? onFinalized;

        protected ResultBase(ResultCollector? collector) =>
            Collector = collector
                ?.OnSent(OnCollectorSent)
                .OnTimeout(now => Enqueue(now, OnTimeout, onTimeout))
                .OnClientRespond(now => Enqueue(now, OnClientRespond, onClientRespond))
                .OnServerRespond(now => Enqueue(now, OnServerRespond, onServerRespond))
                .OnFinalized(now => Enqueue(now, OnFinalized, onFinalized));

        public ResultCollector? Collector { get; }

        public T OnSent(Action<T>? callback) => Store(out onSent, callback);

        public T OnTimeout(Action<T>? callback) => Store(out onTimeout, callback);

        /// <summary>The rule has run on the device, and the record shows its verdict.</summary>
        public T OnClientRespond(Action<T>? callback) => Store(out onClientRespond, callback);

        /// <summary>The server has answered, and the record shows its verdict.</summary>
        public T OnServerRespond(Action<T>? callback) => Store(out onServerRespond, callback);

        /// <summary>Both sides have answered. A request that times out never gets here.</summary>
        public T OnFinalized(Action<T>? callback) => Store(out onFinalized, callback);

        // The parse steps run on a worker: they may touch the record and the answer, and nothing else.
        protected virtual void OnSent(ResultCollector collector) { }

        protected virtual void OnTimeout(ResultCollector collector) { }

        protected virtual void OnClientRespond(ResultCollector collector) { }

        protected virtual void OnServerRespond(ResultCollector collector) { }

        protected virtual void OnFinalized(ResultCollector collector) { }

        private T Store(out Action<T>? slot, Action<T>? callback)
        {
            slot = callback;
            return (T)this;
        }

        private void OnCollectorSent(ResultCollector collector)
        {
            // An idle trip to a worker would delay the local answer, which the player is waiting to see.
            if (ParsesSent || onSent is not null)
                Enqueue(collector, OnSent, onSent);
        }

        private void Enqueue(ResultCollector collector, Action<ResultCollector> parse, Action<T>? callback)
        {
            moments.Enqueue(new Moment(collector.Snapshot(), parse, callback));
            if (moments.Count == 1)
                StartNextMoment();
        }

        // One moment at a time, so that a callback never sees the fields of a later answer.
        private void StartNextMoment()
        {
            if (!moments.TryPeek(out var moment))
                return;

            var threads = ThreadSystem.Instance;
            threads.RunAsync(moment.RunParse, _ => FinishMoment(moment, threads));
        }

        private void FinishMoment(Moment moment, ThreadSystem threads)
        {
            try
            {
                moment.Callback?.Invoke((T)this);
            }
            finally
            {
                moments.Dequeue();

                // A callback may have restarted the application; the later moments then belong to the old run.
                if (threads.IsAlive)
                    StartNextMoment();
            }
        }

        private sealed record Moment(ResultCollector Snapshot, Action<ResultCollector> Parse, Action<T>? Callback)
        {
            public object? RunParse()
            {
                Parse(Snapshot);
                return null;
            }
        }
    }
}
