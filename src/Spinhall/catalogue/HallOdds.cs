using System.Runtime.CompilerServices;
using Spinhall.Machines;
using Spinhall.Machines.Odds;
using Spinhall.Platform;
using Spinhall.Scenes;

namespace Spinhall.Catalogue;

/// <summary>
/// The machines' exact odds as the hall's rooms show them, worked out once a run for each machine's data, in the
/// background. A room reads a machine's data the first time it asks, as the catalogue reads it each time the machine
/// opens; unchanged data is the same machine (see <see cref="MachineDefinition.Load"/>) and finds the odds worked out
/// before, so only an edited file costs them again.
/// </summary>
public static class HallOdds
{
    static readonly ConditionalWeakTable<MachineDefinition, InBackground> Known = new();

    /// <summary>A room's odds by scene name, each machine's data read once for the room; null where it is unsound.</summary>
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
        try
        {
            return Known.GetValue(MachineDefinition.Load(scene, dataFolder), machine => new InBackground(machine));
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    /// <summary>
    /// A machine's odds worked out on a worker, its spread (the slow part) with them: the history's pages fill in once
    /// they are known, and asking for a figure before then waits for it.
    /// </summary>
    sealed class InBackground : IExactOdds
    {
        readonly Task<MachineOdds?> _odds;

        public InBackground(MachineDefinition machine) => _odds = BackgroundWork.Run(() =>
        {
            try
            {
                var odds = MachineOdds.Of(machine);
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
