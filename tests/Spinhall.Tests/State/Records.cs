using System.Collections;
using System.Globalization;
using System.Reflection;
using Spinhall.State;

namespace Spinhall.Tests.State;

/// <summary>Records to test with, and a view of every field of one for comparing records of either kind.</summary>
static class Records
{
    public static readonly DateTime TimerStart = new(2026, 3, 4, 21, 15, 30, DateTimeKind.Local);

    /// <summary>A game played for a while, with both gift timers running and no field at its new-game value.</summary>
    public static PXGameData PlayedGame(bool withTimers = true)
    {
        var data = new PXGameData(new DateTime(2026, 3, 1, 9, 30, 0, 123, DateTimeKind.Local).AddTicks(4567))
        {
            sound = false,
            music = false,
            highscore = 1234.5f,
            playcount = 17,
            ads = false,
            coins = 98765.25f,
            xp = 321.5f,
            level = 7,
            installDays = 3,
            selectedTheme = "DivavUvad",
            rozevaduzoBetStep = 4,
            divavUvadBetStep = 5,
            classicSevenBetStep = 6,
            volume = 0.35f,
        };
        if (withTimers)
        {
            AddTimer(data, new PXTimer(TimerStart, TimeSpan.FromMinutes(30), "present"));
            AddTimer(data, new PXTimer(TimerStart.AddHours(-3), 24, "wheel"));
        }
        return data;
    }

    public static void AddTimer(PXGameData data, PXTimer timer) => data.timers.Add(timer.key, new PXTimerData(timer));

    /// <summary>
    /// Every public field in declaration order as "name=value", dates as ticks, timers sorted by key; records of
    /// different classes with the same fields and values give the same view.
    /// </summary>
    public static List<string> View(object record) =>
        record.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance)
            .OrderBy(f => f.MetadataToken)
            .Select(f => $"{f.Name}={Show(f.GetValue(record))}")
            .ToList();

    static string Show(object? value) => value switch
    {
        null => "null",
        DateTime d => d.Ticks.ToString(CultureInfo.InvariantCulture),
        TimeSpan t => t.Ticks.ToString(CultureInfo.InvariantCulture),
        float f => f.ToString("R", CultureInfo.InvariantCulture),
        IDictionary timers => string.Join("; ", timers.Keys.Cast<string>().Order(StringComparer.Ordinal)
            .Select(k => $"{k}: {string.Join(", ", View(timers[k]!))}")),
        _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
    };
}
