/*
 * Checks what the player sees and what stays on disk when the save is damaged or cannot be
 * written. A SaveFolder outlives the hosts that use it: one run writes a save, the test spoils the
 * file, and a second host opens the lobby on the same folder. The results are read from the static
 * settings and notice instances, so they belong to the host opened last.
 */
using Spinhall.Catalogue;
using Spinhall.Platform;
using Spinhall.Platform.Headless;
using Spinhall.Scenes;
using Spinhall.Scenes.Parts;
using Spinhall.State;

namespace Spinhall.Tests.State;

/// <summary>A save that cannot be read, or a folder that takes no writes, is never a silent loss: the lobby says what happened.</summary>
public class DamagedSaveNoticeTests
{
    /// <summary>
    /// The callback runs before the lobby loads, so a fault it installs is already there when the
    /// scene first tries to save.
    /// </summary>
    static HeadlessHost OpenLobby(SaveFolder folder, Action<HeadlessHost>? beforeLoading = null)
    {
        var host = new HeadlessHost(GameScenes.Create(), new HeadlessOptions { dataFolder = folder.path });
        beforeLoading?.Invoke(host);
        host.LoadScene(SceneNames.Lobby);
        host.Step(0.5f);
        return host;
    }

    /// <summary>One flipped bit in a member name, as the damage seen on a player's disk was.</summary>
    static void FlipABitInAMemberName(SaveFolder folder)
    {
        var bytes = File.ReadAllBytes(folder.settingsFile);
        // ASCII decoding gives one character per byte, so the index found in the text is also the
        // offset in the file.
        var at = System.Text.Encoding.ASCII.GetString(bytes).IndexOf("classicSevenBetStep", StringComparison.Ordinal);
        // The fourth letter, s (0x73), becomes w (0x77). The file keeps its length and only the
        // name no longer matches.
        bytes[at + 3] ^= 0x04;
        File.WriteAllBytes(folder.settingsFile, bytes);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_save_that_cannot_be_read_is_restored_from_the_last_good_one_or_a_new_game_says_so(bool lastGoodKept)
    {
        using var folder = new SaveFolder();
        // This run has to end before the file is touched. The test counts on 7100 being written by
        // then, which leaves the 7000 save as the previous file.
        using (var run = new GameRun(folder))
        {
            run.settings.coins = 7000f;
            run.settings.level = 5;
            run.Flush();
            run.settings.coins = 7100f; // the last good save is the one before this
        }
        if (!lastGoodKept) File.Delete(Path.Combine(folder.path, PXGameSettings.PreviousFileName));
        FlipABitInAMemberName(folder);
        // Taken before the lobby opens, to show that the unreadable bytes are set aside unchanged.
        var damaged = File.ReadAllBytes(folder.settingsFile);

        using var host = OpenLobby(folder);

        var settings = PXGameSettings.instance;
        // Without a previous save the game starts anew, with 2500 coins at level 1.
        Assert.Equal(lastGoodKept ? (7000f, 5) : (2500f, 1), (settings.coins, settings.level));
        Assert.Equal(lastGoodKept ? SaveNotice.RestoredText : SaveNotice.NewGameText, SaveNotice.instance!.showing);
        Assert.Equal(damaged, File.ReadAllBytes(folder.badFile));
        Assert.Contains(host.log.lines, l => l.Contains(PXGameSettings.BadFileName));
        host.Step(SaveNotice.ShowSeconds);
        Assert.Null(SaveNotice.instance.showing);
    }

    [Theory]
    [InlineData("disk full")]
    [InlineData("folder read-only")]
    public void A_folder_that_takes_no_writes_says_on_screen_that_progress_cannot_be_kept_and_the_game_plays_on(string failure)
    {
        using var folder = new SaveFolder();
        using var host = OpenLobby(folder, h => h.dataFolder.interruption = (step, _) =>
        {
            // Only the first write step fails; throwing there stands for a disk that takes no new
            // file at all.
            if (step != ReplaceStep.WriteTemporary) return;
            if (failure == "disk full") throw new IOException("No space left on device");
            throw new UnauthorizedAccessException("Access to the path is denied");
        });

        Assert.Equal(SaveNotice.NotKeptText, SaveNotice.instance!.showing);
        Assert.True(PXGameSettings.instance.progressNotKept);
        Assert.Equal(SceneNames.Lobby, host.engine.scenes.activeScene);

        host.dataFolder.interruption = null;
        PXGameSettings.instance.coins = 10f;
        host.Frame();
        Assert.False(PXGameSettings.instance.progressNotKept);
        // No GameRun is attached to this folder, so Saved flushes nothing and reads the disk as it
        // is: the single frame above must have written the 10 coins.
        Assert.Equal(10f, folder.Saved().coins);
    }
}
