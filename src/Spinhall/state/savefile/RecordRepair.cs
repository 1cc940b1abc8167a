namespace Spinhall.State.SaveFile;

/// <summary>
/// Puts values that no game can reach (a damaged or edited file) back to a new game's, keeping the rest of the
/// record.
/// </summary>
public static class RecordRepair
{
    /// <summary>Repairs <paramref name="data"/> in place and returns the names of the fields it changed.</summary>
    public static List<string> Repair(PXGameData data)
    {
        var newGame = new PXGameData(data.installDate);
        var repaired = new List<string>();
        Fix(ref data.coins, newGame.coins, !IsAmount(data.coins), nameof(PXGameData.coins), repaired);
        Fix(ref data.xp, newGame.xp, !IsAmount(data.xp), nameof(PXGameData.xp), repaired);
        Fix(ref data.level, newGame.level, data.level < 1, nameof(PXGameData.level), repaired);
        Fix(ref data.installDays, newGame.installDays, data.installDays < -1, nameof(PXGameData.installDays), repaired);
        Fix(ref data.rozevaduzoBetStep, newGame.rozevaduzoBetStep, data.rozevaduzoBetStep < 1, nameof(PXGameData.rozevaduzoBetStep), repaired);
        Fix(ref data.divavUvadBetStep, newGame.divavUvadBetStep, data.divavUvadBetStep < 1, nameof(PXGameData.divavUvadBetStep), repaired);
        Fix(ref data.classicSevenBetStep, newGame.classicSevenBetStep, data.classicSevenBetStep < 1, nameof(PXGameData.classicSevenBetStep), repaired);
        Fix(ref data.volume, newGame.volume, !(data.volume >= 0f && data.volume <= 1f), nameof(PXGameData.volume), repaired);
        return repaired;
    }

    static bool IsAmount(float value) => float.IsFinite(value) && value >= 0f;

    static void Fix<T>(ref T field, T newGameValue, bool outOfRange, string name, List<string> repaired)
    {
        if (!outOfRange) return;
        field = newGameValue;
        repaired.Add(name);
    }
}
