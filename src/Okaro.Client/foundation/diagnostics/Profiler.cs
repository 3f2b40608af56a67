using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Okaro.Utilities;

/// <summary>Times nested stretches of code in a development build.</summary>
public static class Profiler
{
    private static Stat? lastStat;

    static Profiler() => ProcessState.OnReset(() => lastStat = null);

    /// <summary>Milliseconds of real time since the application started.</summary>
    public static double Now => Time.Real * 1000f;

    [Conditional(Development.DEV_BUILD)]
    public static void Begin(string where) => lastStat = new Stat(lastStat, where);

    /// <summary>Closes the innermost sample and logs its report.</summary>
    [Conditional(Development.DEV_BUILD)]
    public static void End()
    {
        if (lastStat is null)
            return;
        Log.Info(GetInfo(lastStat));
        lastStat = lastStat.Parent;
    }

    /// <summary>A line with the sample's time so far, then an ever deeper line for each sample around it.</summary>
    public static string GetInfo(Stat stat)
    {
        var report = new StringBuilder().AppendLine(
            CultureInfo.InvariantCulture,
            $"{stat.Where} -> {Now - stat.StartTime}ms"
        );
        var depth = 0;
        for (var outer = stat.Parent; outer is not null; outer = outer.Parent)
            report.Append('\t', ++depth).AppendLine(outer.Where);
        return report.ToString();
    }

    /// <summary>A sample that starts when it is made.</summary>
    public sealed record Stat(Stat? Parent, string Where)
    {
        public double StartTime { get; } = Now;
    }
}
