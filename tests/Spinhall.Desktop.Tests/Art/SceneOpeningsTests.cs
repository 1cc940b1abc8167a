/*
 * Tests SceneOpenings, which records the sprites a scene draws in its opening frames, one file per
 * scene, for the next start to read. Each test works in a temporary folder of its own: Start makes
 * an instance over it, Open plays a whole opening and waits for the write, and NextStartOf reads
 * the record back through a new instance. Files are read in the background, so tests wait up to
 * five seconds for a result or a log line.
 */
using System.Numerics;
using Spinhall.Desktop.Art;
using Spinhall.Platform;
using System.Collections.Concurrent;

namespace Spinhall.Desktop.Tests.Art;

public sealed class SceneOpeningsTests : IDisposable
{
    readonly string _data = Path.Combine(Path.GetTempPath(), $"spinhall-openings-{Guid.NewGuid():N}");
    readonly Lines _log = new();

    public void Dispose()
    {
        // Some tests end without writing anything, and deleting a folder that doesn't exist would
        // throw.
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }

    /// <summary>
    /// The last argument tells which pictures the art still has: all but those under "gone/".
    /// </summary>
    SceneOpenings Start(bool writable = true) => new(_data, _log, writable, name => !name.StartsWith("gone/", StringComparison.Ordinal));

    /// <summary>A new start's record, once it has read its files.</summary>
    IReadOnlyList<string> NextStartOf(string scene)
    {
        // A new instance has only the files to go by, so the answer can't come from the memory of
        // the one that wrote them. If the wait runs out, the list is empty and the caller's
        // assertion fails.
        var openings = Start();
        SpinWait.SpinUntil(() => openings.Of(scene).Count > 0, TimeSpan.FromSeconds(5));
        return openings.Of(scene);
    }

    /// <summary>A whole opening of the scene: its first frame draws <paramref name="first"/>, a later one <paramref name="later"/>.</summary>
    static void Open(SceneOpenings openings, string scene, string[] first, params string[] later)
    {
        openings.Begin(scene);
        openings.Note(Drawn(first));
        // Starts at 1 because the first frame is already noted, which makes OpeningFrames notes in
        // all. With no later names these frames are empty but still count.
        for (var i = 1; i < SceneOpenings.OpeningFrames; i++) openings.Note(Drawn(later));
        // The next start may read at once, so the file must be complete before this returns.
        openings.FinishWrites(TimeSpan.FromSeconds(5));
    }

    static HashSet<Sprite> Drawn(string[] names) => names.Select(n => new Sprite(n, new Vector2(10f, 10f))).ToHashSet();

    [Fact]
    public void What_an_opening_drew_is_found_by_the_next_start_and_what_no_recent_opening_drew_goes()
    {
        var openings = Start();
        Open(openings, "SevenSlots", ["sevenslots/background", "sevenslots/bell"], "sevenslots/bell", "shared/coin");
        // What the scene draws after its opening is no part of it.
        openings.Note(Drawn(["sevenslots/shine"]));
        // The bell was drawn in several frames but is listed once.
        Assert.Equal(["sevenslots/background", "sevenslots/bell", "shared/coin"], NextStartOf("SevenSlots"));
        Assert.Empty(openings.Of("GameLobby"));

        // The reels show other symbols each time: a symbol stays while one of the last few openings drew it.
        for (var i = 1; i < SceneOpenings.KeptForOpenings; i++) Open(openings, "SevenSlots", ["sevenslots/background", "sevenslots/cherry"]);
        // That makes KeptForOpenings openings in all, so the first, the only one to draw the bell
        // and the coin, still counts. One more pushes it out, while the cherry stays from the
        // opening just before.
        Assert.Equal(["sevenslots/background", "sevenslots/bell", "sevenslots/cherry", "shared/coin"], NextStartOf("SevenSlots"));
        Open(openings, "SevenSlots", ["sevenslots/background"]);
        Assert.Equal(["sevenslots/background", "sevenslots/cherry"], NextStartOf("SevenSlots"));
    }

    [Theory]
    [InlineData("not a record")]
    [InlineData("spinhall scene opening 1\nsevenslots/bell\n")]
    [InlineData("spinhall scene opening 1\nsevenslots/bell\t9\n")]
    [InlineData("spinhall scene opening 1\nsevenslots/bell\t-1\n")]
    [InlineData("spinhall scene opening 1\n\t0\n")]
    [InlineData("\u00ff\u00fe")]
    public void A_damaged_record_is_said_so_and_ignored_until_the_next_opening_writes_it_again(string content)
    {
        var folder = Path.Combine(_data, "cache", "openings");
        Directory.CreateDirectory(folder);
        var file = Path.Combine(folder, "SevenSlots.txt");
        // Latin-1 writes these two characters as the bytes FF FE, which are not valid UTF-8;
        // written as UTF-8 they would be readable text.
        File.WriteAllText(file, content, content.StartsWith('\u00ff') ? System.Text.Encoding.Latin1 : System.Text.Encoding.UTF8);

        var openings = Start();
        // Of is empty before the file is read too, so only the log line shows that the record was
        // read and refused.
        SpinWait.SpinUntil(() => _log.lines.Any(l => l.Contains("damaged", StringComparison.Ordinal)), TimeSpan.FromSeconds(5));
        Assert.Contains(_log.lines, l => l.Contains($"{file} is damaged", StringComparison.Ordinal));
        Assert.Empty(openings.Of("SevenSlots"));

        Open(openings, "SevenSlots", ["sevenslots/bell"]);
        Assert.Equal(["sevenslots/bell"], NextStartOf("SevenSlots"));
    }

    [Fact]
    public void A_record_asks_for_no_picture_the_art_no_longer_has_nor_large_file_read_whole()
    {
        var openings = Start();
        Open(openings, "SevenSlots", ["gone/old_symbol", "sevenslots/bell"]);
        Assert.Equal(["sevenslots/bell"], NextStartOf("SevenSlots"));

        var huge = Path.Combine(_data, "cache", "openings", "GameLobby.txt");
        // Each line has the proper form, but together they take about 190,000 bytes; the log must
        // say the file cannot be read, not that it is damaged.
        File.WriteAllText(huge, "spinhall scene opening 1\n" + string.Concat(Enumerable.Repeat("lobby/background\t0\n", 10_000)));
        // Making the instance is enough to start the reading; nothing has to ask for the scene.
        Start();
        SpinWait.SpinUntil(() => _log.lines.Any(l => l.Contains("GameLobby.txt cannot be read", StringComparison.Ordinal)), TimeSpan.FromSeconds(5));
        Assert.Contains(_log.lines, l => l.Contains("GameLobby.txt cannot be read", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("../escape")]
    [InlineData("a/b")]
    [InlineData("")]
    public void A_scene_whose_name_is_no_plain_word_is_not_recorded_anywhere(string scene)
    {
        Open(Start(), scene, ["sevenslots/bell"]);
        // The search covers the whole data folder, as "../escape" would land beside the openings
        // folder, not in it.
        Assert.False(Directory.Exists(_data) && Directory.EnumerateFiles(_data, "*", SearchOption.AllDirectories).Any());
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_keeps_the_record_for_this_run_only()
    {
        var openings = Start(writable: false);
        Open(openings, "SevenSlots", ["sevenslots/bell"]);
        // Asks the same instance, since with nothing on disk a new one would know nothing.
        Assert.Equal(["sevenslots/bell"], openings.Of("SevenSlots"));
        Assert.False(Directory.Exists(Path.Combine(_data, "cache", "openings")));
    }

    /// <summary>The log, written from the reading worker while the test looks.</summary>
    sealed class Lines : IDebugLog
    {
        /// <summary>
        /// Enumerating a ConcurrentQueue while another thread adds to it is allowed; a List would
        /// throw.
        /// </summary>
        readonly ConcurrentQueue<string> _lines = new();

        public IEnumerable<string> lines => _lines;

        public void Write(string line) => _lines.Enqueue(line);
    }
}
