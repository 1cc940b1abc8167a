using Spinhall.State;

namespace Spinhall.Desktop.Audio.Synthesis;

/// <summary>
/// Every effect and piece of music the game plays, synthesized at start-up: one recipe for each name of the game's
/// sound table, looping where the table says the game stops it itself.
/// </summary>
public static class SoundBank
{
    private static readonly Dictionary<string, Func<int, SampleBuffer>> Named = new()
    {
        [GameSounds.Move] = SoundRecipes.Move,
        [GameSounds.SpinStart] = SoundRecipes.SpinStart,
        [GameSounds.ReelSpin] = SoundRecipes.ReelSpin,
        [GameSounds.ReelStop] = SoundRecipes.ReelStop,
        [GameSounds.SpinStop] = SoundRecipes.SpinStop,
        [GameSounds.AlertShown] = SoundRecipes.Fanfare,
        [GameSounds.LevelUp] = SoundRecipes.LevelUp,
        [GameSounds.SlotCoins] = SoundRecipes.SlotCoins,
        [GameSounds.BicycleWheel] = SoundRecipes.BicycleWheel,
        [GameSounds.CardPlace] = SoundRecipes.CardPlace,
        [GameSounds.CardTurn] = SoundRecipes.CardTurn,
        [GameSounds.GambleDouble] = SoundRecipes.GambleDouble,
        [GameSounds.GambleLose] = SoundRecipes.GambleLose,
        [GameSounds.GambleCollect] = SoundRecipes.GambleCollect,
        [GameSounds.LobbyMusic] = MusicRecipes.Lobby,
        [GameSounds.ClassicMusic] = MusicRecipes.Classic,
        [GameSounds.MillMusic] = MusicRecipes.Mill,
        [GameSounds.GravesMusic] = MusicRecipes.Graves,
    };

    private static readonly Dictionary<string, Func<int, SampleBuffer>> _recipes = new(Recipes(), StringComparer.Ordinal);

    private static IEnumerable<KeyValuePair<string, Func<int, SampleBuffer>>> Recipes()
    {
        foreach (var size in Enum.GetValues<WinSize>())
        foreach (var theme in Enum.GetValues<SoundTheme>())
            yield return new(GameSounds.Win(size, theme), rate => WinJingles.Render(rate, size, theme));
        foreach (var named in Named) yield return named;
    }

    public static IReadOnlyList<SynthesizedSound> CreateAll(int sampleRate = 44100)
    {
        // Below 8 kHz the bright effects would lose their partials; above 192 kHz no device plays.
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 8000);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(sampleRate, 192000);
        // The music takes most of the time; the clips are independent, so they are rendered side by side.
        return GameSounds.all
            // Two at a time: the game does not wait for its sounds, and the long music loops made all at once
            // would add their working buffers to the memory of a start that is busy with the art.
            .AsParallel().AsOrdered().WithDegreeOfParallelism(2)
            .Select(e => new SynthesizedSound(e.name, Mastering.Finish(Recipe(e.name)(sampleRate), e.loop), sampleRate, e.loop))
            .ToArray();
    }

    /// <summary>A name of the game's table without a recipe is a build fault, named so it is found at once.</summary>
    private static Func<int, SampleBuffer> Recipe(string name) =>
        _recipes.TryGetValue(name, out var render) ? render : throw new InvalidOperationException($"No sound recipe for \"{name}\".");
}
