namespace Okaro.Utilities;

/// <summary>The source of every random choice in the client. Draws include both bounds. Main thread only.</summary>
public static class RandomGenerator
{
    private static IDataProvider defaultDataProvider = new InternalDataProvider();
    private static IDataProvider dataProvider = defaultDataProvider;
    private static CSPRNG randomGenerator = new(dataProvider.Seeds);

    static RandomGenerator() =>
        ProcessState.OnReset(() => DataProvider = DefaultDataProvider = new InternalDataProvider());

    /// <summary>Supplies the seed; a fixed one makes the draws repeatable.</summary>
    public interface IDataProvider
    {
        byte[] Seeds { get; }
    }

    public static IDataProvider DefaultDataProvider
    {
        get => defaultDataProvider;
        private set => defaultDataProvider = value;
    }

    /// <summary>Setting another provider starts a new stream from its seed.</summary>
    public static IDataProvider DataProvider
    {
        get => dataProvider;
        set
        {
            if (value != dataProvider)
                (randomGenerator, dataProvider) = (new CSPRNG(value.Seeds), value);
        }
    }

    public static int Random(int min, int max) => randomGenerator.random(min, max);

    /// <summary>A value in whole thousandths.</summary>
    public static float Random(float min, float max) => randomGenerator.random(min, max);

    public sealed class InternalDataProvider : IDataProvider
    {
        public byte[] Seeds { get; set; } = CSPRNG.MakeRandomSeed();
    }
}
