/*
 * Previews are opened here as scenes of their own, run for a while and quit, to show that they
 * leave the player's save and debts alone. Open builds the host with the previews added to the
 * game's scenes, and Saved reads the save file's bytes for comparison. The last test looks at one
 * preview closely: it shows a win that must not be paid.
 */
using Spinhall.Machines;
using Spinhall.Platform.Headless;
using Spinhall.Catalogue;
using Spinhall.State;
using Spinhall.State.Owed;
using Spinhall.State.SaveFile;

namespace Spinhall.Tests.Scenes;

public class PreviewTests
{
    /// <summary>
    /// Taken from the list of previews itself, so a new one is tested without an edit here.
    /// </summary>
    public static TheoryData<string> Names => new(Previews.all.Select(p => p.name));

    static HeadlessHost Open(string preview)
    {
        var host = new HeadlessHost(GameScenes.Create().AddPreviews());
        host.LoadScene(preview);
        return host;
    }

    /// <summary>
    /// Null stands for no file, so comparing two results also catches a preview that creates a
    /// save.
    /// </summary>
    static byte[]? Saved(HeadlessHost host)
    {
        var path = Path.Combine(host.dataPath, PXGameSettings.FileName);
        return File.Exists(path) ? File.ReadAllBytes(path) : null;
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_preview_runs_on_its_own_and_leaves_the_save_as_it_found_it(string preview)
    {
        using var host = Open(preview);
        var saved = Saved(host);

        host.Step(3f);

        Assert.Equal(preview, host.engine.scenes.activeScene);
        Assert.DoesNotContain(host.log.lines, l => l.Contains("Error", StringComparison.OrdinalIgnoreCase));
        Assert.Equal(saved, Saved(host));

        // Nor does quitting it leave anything it showed owed, for the next start to pay or play.
        host.Quit();
        var owedFile = Path.Combine(host.dataPath, OwedFile.FileName);
        // No owed file counts as nothing owed.
        var owed = File.Exists(owedFile) ? OwedFile.Decode(File.ReadAllBytes(owedFile)).SelectMany(p => p.entries) : [];
        Assert.Empty(owed.Select(e => $"{e.kind} {e.key}: {e.coins} coins, {e.spins} spins"));
    }

    [Fact]
    public void The_win_presentation_cycles_winning_paylines_and_pays_nothing()
    {
        using var host = Open("WinPresentation");
        var scene = host.Find<MachineScene>();
        var bank = scene.topBar.coins.panel.bank;

        host.Step(1f);

        // Cycling needs at least two lines; a null list compares as false and fails as well.
        Assert.True(scene.reelsArea.presentation.presented?.Count > 1);
        Assert.Equal(1f, scene.reelsArea.line.color.a);
        Assert.NotEqual("0", scene.bottomBar.win.value.text);
        // The label shows a win while the panel holds none, so quitting has nothing to pay.
        Assert.Equal(0f, scene.bottomBar.panel.win);
        host.Quit();
        var saved = Saved(host);
        Assert.True(saved == null || SaveFileReader.Decode(saved).coins == bank, "quitting the preview paid the win it showed");
    }
}
