using Okaro.Framework.MathParser;

namespace Okaro.Logic.FormulaSystem;

/// <summary>Evaluates the named formulas that give prices, times and rewards. A failure is an assertion and the value 0.</summary>
public sealed class FormulaManager : Singleton<FormulaManager>, IUpdatableSubSystem
{
    private readonly ValueResolver valueResolver = new();
    private readonly FormulaSet formulas = new();

    private FormulaManager() => SubSystemUpdater.Instance.Register(this);

    /// <summary>Supplies game values that formulas list by name.</summary>
    public interface IValueResolver
    {
        string[]? SupportedValues { get; }

        double ResolveValue(string name);
    }

    public IReadOnlyList<IUpdatableSubSystem>? LoadDataPrerequisites => null;
    public IReadOnlyList<DataRequestsInfo> DataRequests =>
        [new(SubSystemDataManager.Formulas, UpdatingStages.Loading, LogicProxy.Get_Formulas, LoadData, LoadData)];
    public IReadOnlyList<StateRequestsInfo>? StateRequests => null;
    public bool DataLoaded { get; private set; }
    public bool StateLoaded => true;

    public void LoadData(ISerializeObject data)
    {
        formulas.LoadData(data);
        DataLoaded = true;
    }

    public double Evaluate(string formula, params double[]? arguments) =>
        formulas.Evaluate(formula, arguments, valueResolver.Resolve);

    public void RegisterValueResolver(IValueResolver resolver) => valueResolver.Register(resolver);

    /// <summary>Whether the text parses. Names are bound only when it is calculated, so the parameters play no part.</summary>
    public bool IsExpressionValid(string expression, string[]? parameters)
    {
        try
        {
            _ = new Expression(expression);
            return true;
        }
        catch (ExpressionException)
        {
            return false;
        }
    }

    /// <summary>Knows who answers for each value.</summary>
    public sealed class ValueResolver
    {
        private readonly Dictionary<string, IValueResolver> resolvers = [];

        public void Register(IValueResolver resolver)
        {
            var names = resolver.SupportedValues ?? [];
            Development.Assert(
                names.Length > 0,
                $"Supported values in [{resolver.GetType().Name}] cannot be null or empty"
            );
            foreach (var name in names)
                resolvers[name] = resolver;
        }

        public double Resolve(string name)
        {
            if (resolvers.TryGetValue(name, out var resolver))
                return resolver.ResolveValue(name);
            Development.Assert(false, $"Resolver for value [{name}] doesn't exists");
            return 0;
        }
    }
}
