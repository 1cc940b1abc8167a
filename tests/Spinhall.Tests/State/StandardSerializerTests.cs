/*
 * Checks that save files pass between the game's own reader and writer and the BinaryFormatter, in
 * both directions. Sample makes a game record, and the standard side works on separate classes
 * with the same fields, so agreement cannot come from shared types. The last test takes a standard
 * file through a whole load, change and save.
 */
using Spinhall.State.SaveFile;
using Spinhall.Tests.State.Standard;
using GameData = Spinhall.State.PXGameData;

namespace Spinhall.Tests.State;

/// <summary>The save file interoperates with the class library's standard serializer in both directions.</summary>
public class StandardSerializerTests
{
    /// <summary>
    /// Emptied starts with timers and clears them, so a dictionary that was once filled is tested
    /// beside one that never was.
    /// </summary>
    public enum Timers { None, Two, Emptied }

    static GameData Sample(Timers timers)
    {
        var record = Records.PlayedGame(withTimers: timers != Timers.None);
        if (timers == Timers.Emptied) record.timers.Clear();
        return record;
    }

    [Theory]
    [InlineData(Timers.None)]
    [InlineData(Timers.Two)]
    [InlineData(Timers.Emptied)]
    public void A_file_the_standard_serializer_writes_decodes_with_every_field(Timers timers)
    {
        var standard = Standard.PXGameData.From(Sample(timers));

        var decoded = SaveFileReader.Decode(StandardSerializer.Serialize(standard));

        Assert.Equal(Records.View(standard), Records.View(decoded));
    }

    [Theory]
    [InlineData(Timers.None)]
    [InlineData(Timers.Two)]
    [InlineData(Timers.Emptied)]
    public void Every_file_the_game_writes_is_read_by_the_standard_serializer_with_every_field(Timers timers)
    {
        var record = Sample(timers);

        var read = StandardSerializer.Deserialize<Standard.PXGameData>(SaveFileWriter.Encode(record));

        Assert.Equal(Records.View(record), Records.View(read));
        // Comparing DateTime values ignores their Kind, so a lost local marking has to be checked
        // on its own.
        Assert.Equal(DateTimeKind.Local, read.installDate.Kind);
    }

    [Fact]
    public void The_game_loads_a_standard_file_with_two_timers_and_saves_it_back_readable_by_the_standard_serializer()
    {
        using var folder = new SaveFolder();
        var standard = Standard.PXGameData.From(Sample(Timers.Two));
        folder.Write(StandardSerializer.Serialize(standard));

        using var run = new GameRun(folder);
        Assert.Equal(Records.View(standard), Records.View(run.settings.data));
        Assert.Empty(run.log);

        run.settings.coins = 5f;
        // The same change is made to the standard record, which then serves as the expectation for
        // the whole file.
        standard.coins = 5f;
        run.Flush();
        var reread = StandardSerializer.Deserialize<Standard.PXGameData>(File.ReadAllBytes(folder.settingsFile));
        Assert.Equal(Records.View(standard), Records.View(reread));
    }
}
