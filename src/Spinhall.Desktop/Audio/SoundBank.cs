namespace Spinhall.Desktop.Audio;

/// <summary>Every effect the game plays, synthesized at start-up; the names are the ones game code asks for.</summary>
public static class SoundBank
{
    private sealed record Recipe(string name, bool loop, Func<int, SampleBuffer> render);

    private static readonly Recipe[] _recipes =
    [
        new("move", false, SoundRecipes.Move),
        new("spin_start", false, SoundRecipes.SpinStart),
        new("reel_spin", true, SoundRecipes.ReelSpin),
        new("reel_stop", false, SoundRecipes.ReelStop),
        new("spin_stop", false, SoundRecipes.SpinStop),
        new("Win_1", false, SoundRecipes.LineWin),
        new("Win_0", false, SoundRecipes.Fanfare),
        new("levelup", false, SoundRecipes.LevelUp),
        new("slot_coins", false, SoundRecipes.SlotCoins),
        new("bicycle_wheel", true, SoundRecipes.BicycleWheel),
        new("card_place", false, SoundRecipes.CardPlace),
    ];

    public static IReadOnlyList<SynthesizedSound> CreateAll(int sampleRate = 44100)
    {
        // Below 8 kHz the bright effects would lose their partials; above 192 kHz no device plays.
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 8000);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(sampleRate, 192000);
        return _recipes
            .Select(r => new SynthesizedSound(r.name, Mastering.Finish(r.render(sampleRate), r.loop), sampleRate, r.loop))
            .ToArray();
    }
}
