namespace Spinhall.State;

/// <summary>
/// Everything that outlives a run. The fields are declared in the order they appear in the save file; the
/// initial values are a new game's.
/// </summary>
public sealed class PXGameData
{
    public bool sound = true;
    public bool music = true;
    public float highscore;
    public uint playcount;
    public bool ads = true;
    public float coins = 2500f;
    public DateTime installDate;
    public Dictionary<string, PXTimerData> timers = new();
    public float xp;
    public int level = 1;

    /// <summary>The install-day count when the daily reward was last collected; −1 means never.</summary>
    public int installDays = -1;

    public string selectedTheme = "";
    public int rozevaduzoBetStep = 1;
    public int divavUvadBetStep = 1;
    public int classicSevenBetStep = 1;
    public float volume = 1f;

    /// <summary>A new game installed now.</summary>
    public PXGameData() : this(PXTime.Now()) { }

    /// <summary>A new game installed at <paramref name="installDate"/> (local time).</summary>
    public PXGameData(DateTime installDate) => this.installDate = installDate;

    /// <summary>
    /// Whole 24-hour periods since the install moment, truncated toward zero, so 23 h 59 min is 0 and a clock set
    /// 30 hours before the install is −1.
    /// </summary>
    public int TotalInstallDays => (PXTime.Now() - installDate).Days;
}
