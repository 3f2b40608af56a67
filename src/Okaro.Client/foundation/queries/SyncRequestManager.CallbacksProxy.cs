/*
 * Keeps the functions that answer one query code; the manager creates it at the first registration
 * and drops it once Count falls to zero. Functions of any signature are stored as plain delegates,
 * and their type is checked only when an asker fetches them. The getters give the first function,
 * the first one of a target, or all of them, each passed through Cast.
 */
namespace Okaro.Utilities.EventSystem;

public static partial class SyncRequestManager
{
    /// <summary>The functions that answer one code, handed out only under their exact signature.</summary>
    private sealed class CallbacksProxy(string code)
    {
        private readonly ListenerList functions = new();

        public int Count => functions.Count;

        public void Add(Delegate function) => functions.Add(function);

        public bool Contains(Delegate function) => functions.Contains(function);

        public void Remove(Delegate function) => functions.Remove(function, latestFromChain: false);

        public TFunction GetCallback<TFunction>()
            where TFunction : Delegate => Cast<TFunction>(functions.First);

        /// <summary>
        /// Null means that the target owns no function here; one that it owns with another type
        /// throws.
        /// </summary>
        public TFunction? GetCallback<TFunction>(object target)
            where TFunction : Delegate =>
            functions.FirstOwnedBy(target) is { } function ? Cast<TFunction>(function) : null;

        public TFunction[] GetCallbacks<TFunction>()
            where TFunction : Delegate
        {
            // The whole list is cast before it is returned, so one wrong signature throws before
            // any function is asked.
            List<Listener> all = [];
            functions.CopyAll(all);
            return [.. all.Select(listener => Cast<TFunction>(listener.Handler))];
        }

        // Func is variant, so a plain cast would accept a base or derived type.
        private TFunction Cast<TFunction>(Delegate function)
            where TFunction : Delegate =>
            function.GetType() == typeof(TFunction)
                ? (TFunction)function
                : throw new InvalidCastException(
                    $"Query \"{code}\" is answered by {function.GetType()}, not {typeof(TFunction)}."
                );
    }
}
