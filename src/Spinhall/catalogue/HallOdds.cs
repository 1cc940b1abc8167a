using Spinhall.Machines;
using Spinhall.Machines.Odds;
using Spinhall.Platform;
using Spinhall.Scenes;

namespace Spinhall.Catalogue;

/// <summary>
/// The machines' exact odds as the hall's rooms show them, worked out once a run for each machine's data, in the
/// background. A room reads a machine's file the first time it asks, as the catalogue reads it each time the machine
/// opens; the same text finds the odds worked out before, so only an edited file costs them again.
/// </summary>
public static class HallOdds
{
    // By the file's path: the text it held and the odds worked out from it.
    static readonly Dictionary<string, (string text, InBackground odds)> Known = [];

    /// <summary>A room's odds by scene name, each machine's file read once for the room; null where its data is unsound.</summary>
    public static Func<string, IExactOdds?> ForRoom(string? dataFolder)
    {
        var read = new Dictionary<string, InBackground?>();
        return scene =>
        {
            if (!read.TryGetValue(scene, out var odds)) read[scene] = odds = Of(scene, dataFolder);
            return odds is { unsound: true } ? null : odds;
        };
    }

    static InBackground? Of(string scene, string? dataFolder)
    {
        string text;
        try
        {
            text = MachineDefinition.Read(scene, dataFolder);
        }
        catch (InvalidDataException)
        {
            return null;
        }
        var path = MachineDefinition.PathOf(scene, dataFolder);
        lock (Known)
        {
            if (!Known.TryGetValue(path, out var known) || known.text != text) Known[path] = known = (text, new InBackground(text, scene, dataFolder));
            return known.odds;
        }
    }

    /// <summary>
    /// A machine's odds worked out on a worker, its spread (the slow part) with them, from the text of its file: the
    /// history's pages fill in once they are known, and asking for a figure before then waits for it.
    /// </summary>
    sealed class InBackground : IExactOdds
    {
        readonly Task<MachineOdds?> _odds;

        public InBackground(string text, string scene, string? dataFolder) => _odds = BackgroundWork.Run(() =>
        {
            try
            {
                var odds = MachineOdds.Of(MachineDefinition.Parse(text, scene, dataFolder));
                odds.ReelsSpreadAt(odds.exact.steps[0].totalBet);
                return odds;
            }
            catch (InvalidDataException)
            {
                return null;
            }
        });

        public bool pending => !_odds.IsCompleted;

        /// <summary>Worked out, and the data turned out unsound: the machine has no figures.</summary>
        public bool unsound => _odds.IsCompleted && _odds.Result == null;

        MachineOdds odds => _odds.Result!;

        public double ReelsReturnAt(int totalBet) => odds.ReelsReturnAt(totalBet);

        public double ReelsSpreadAt(int totalBet) => odds.ReelsSpreadAt(totalBet);

        public double bonusRate => odds.bonusRate;
    }
}
