using Spinhall.Catalogue;
using Spinhall.Desktop.Audio.Playback;
using Spinhall.Desktop.Audio.Synthesis;
using Spinhall.Machines;
using Spinhall.Platform.Headless;
using Spinhall.Scenes;
using Spinhall.State.Options;

namespace Spinhall.Desktop.Tests.Audio.Playback;

/// <summary>
/// Machines played headless with every sound mixed offline, through the same mixer and limiter the device plays.
/// The mix must stay under the ceiling, and mostly by headroom of its own: the limiter may only shave the rare
/// peak, never squash a whole win.
/// </summary>
public class SpinMixTests
{
    /// <summary>How far the limiter may turn a spin down: a slight dip, never an audible pumping.</summary>
    const double MostLimitingDb = 1.0;

    static readonly Lazy<IReadOnlyList<SynthesizedSound>> Bank = new(() => SoundBank.CreateAll(RaylibAudio.SampleRate));

    public static TheoryData<string> Machines => new(GameScenes.machines.Select(row => row.scene));

    [Theory]
    [MemberData(nameof(Machines))]
    public void A_winning_spin_and_a_big_win_that_levels_up_stay_under_the_ceiling_by_headroom_of_their_own(string machine)
    {
        using var table = new MixedTable(machine);
        table.SpinUntilAWin();
        table.Step(3f);
        var scene = table.scene;
        scene.bigWin.Celebrate(scene.reels.spinBet * 70f, scene.reels.spinBet);
        table.Step(1f);
        // The level reached by the same spin: its alert's fanfare and rise over the celebration's climb.
        scene.levelUpAlert.alert.Appear(2, null);
        table.Step(8f);
        table.AssertClean();
    }

    [Theory]
    [InlineData(false, 8)]
    [InlineData(true, 15)]
    public void Auto_spin_keeps_the_mix_clean_and_piles_no_sounds_up(bool turbo, int spins)
    {
        using var table = new MixedTable(SceneNames.SevenSlots);
        GameOptions.instance!.turbo = turbo;
        table.scene.reels.SetAutoSpin(true);
        table.Step(40f);
        Assert.True(table.host.audio.Source(Spinhall.State.GameSounds.SpinStart)!.playCount >= spins, "auto-spin kept spinning");
        table.AssertClean();
        // The reel whir, the music and a few effects at most: sounds of one spin end or are cut by the next.
        Assert.InRange(table.mostVoices, 1, 7);
    }

    /// <summary>A machine in a headless host whose sounds are mixed as the frames run.</summary>
    sealed class MixedTable : IDisposable
    {
        readonly Mixer _mixer = new(Bank.Value, RaylibAudio.SampleRate);
        readonly MixedAudio _audio;
        readonly float[] _block = new float[RaylibAudio.SampleRate / 60];
        readonly List<float> _signal = new();

        public MixedTable(string machine)
        {
            _audio = new MixedAudio(Task.FromResult(_mixer));
            host = new HeadlessHost(GameScenes.Create(), new HeadlessOptions { playOn = _audio });
            host.LoadScene(machine);
            Step(0.5f);
            scene = host.Find<MachineScene>();
            scene.topBar.coins.panel.bank = 1_000_000f;
        }

        public HeadlessHost host { get; }
        public MachineScene scene { get; }
        public int mostVoices { get; private set; }

        public void Step(float seconds)
        {
            for (var frame = 0; frame < seconds * 60; frame++) Frame();
        }

        void Frame()
        {
            host.Frame();
            _audio.Update();
            _mixer.Render(_block);
            _signal.AddRange(_block);
            mostVoices = Math.Max(mostVoices, _mixer.voiceCount);
        }

        public void SpinUntilAWin()
        {
            for (var spin = 0; spin < 40; spin++)
            {
                host.Click(scene.bottomBar.spin.button);
                Step(3f);
                if (scene.bottomBar.panel.win > 0f) return;
            }
            Assert.Fail("no spin of 40 won");
        }

        public void AssertClean()
        {
            var peak = _signal.Max(Math.Abs);
            var limitedDb = -20 * Math.Log10(_mixer.limiterLowestGain);
            Assert.True(peak <= Limiter.Ceiling, $"the mix peaks at {20 * Math.Log10(peak):0.00} dBFS");
            Assert.True(limitedDb <= MostLimitingDb, $"the limiter took {limitedDb:0.0} dB off; the mix itself is too loud");
            // Heard at all: a spin with its music is no quieter than −40 dBFS.
            var rms = Math.Sqrt(_signal.Average(s => (double)s * s));
            Assert.True(20 * Math.Log10(rms) > -40, $"the mix is nearly silent: {20 * Math.Log10(rms):0.0} dBFS RMS");
        }

        public void Dispose() => host.Dispose();
    }
}
