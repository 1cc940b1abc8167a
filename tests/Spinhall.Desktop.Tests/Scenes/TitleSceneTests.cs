/*
 * Runs the title scene on a headless host and checks its balance text, its ways into the lobby and
 * the shine on its emblem. The constructor loads the scene, and tests reach its parts through the
 * TitleScreen component. Input is followed by an extra frame before the active scene is read.
 */
using Spinhall.Catalogue;
using System.Globalization;
using Spinhall.Platform;
using Spinhall.Platform.Headless;
using Spinhall.Scenes;
using Spinhall.State;
using Spinhall.Title;

namespace Spinhall.Desktop.Tests.Scenes;

public sealed class TitleSceneTests : IDisposable
{
    readonly HeadlessHost _host = new(GameScenes.Create());

    public TitleSceneTests() => _host.LoadScene(SceneNames.Title);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_balance_shows_the_players_coins_with_the_coin_icon_grouped_by_culture()
    {
        var balance = _host.Find<TitleScreen>().balance;
        Assert.Equal(0, Assert.Single(balance.runs, r => r.isIcon).icon);
        Assert.Equal(2500.ToString("N0", CultureInfo.CurrentCulture), balance.plainText.Trim());
    }

    [Theory]
    [InlineData(2500f, false)]
    [InlineData(12_345_678f, true)]
    [InlineData(16_777_216_000f, true)]
    public void A_balance_too_long_for_its_box_shrinks_to_fit(float coins, bool shrinks)
    {
        PXGameSettings.instance.coins = coins;
        // Loads the scene again so that the balance is built from the coins just set.
        _host.LoadScene(SceneNames.Title);

        var balance = _host.Find<TitleScreen>().balance;
        // preferredSize is measured at the full font size, so it is scaled by the fitted size: 300
        // wide at size 40, fitted to 30, is drawn 225 wide.
        var drawnWidth = balance.preferredSize.X * balance.fittedFontSize / balance.fontSize;
        Assert.True(drawnWidth <= balance.rectTransform.size.X + 0.01f, $"{balance.plainText} is {drawnWidth} wide");
        Assert.Equal(shrinks, balance.fittedFontSize < balance.fontSize);
    }

    [Fact]
    public void Play_opens_the_lobby()
    {
        _host.Click(_host.Find<TitleScreen>().play);
        _host.Frame();
        Assert.Equal(SceneNames.Lobby, _host.engine.scenes.activeScene);
    }

    [Theory]
    [InlineData(Key.Space)]
    [InlineData(Key.Enter)]
    public void Space_or_Enter_does_what_Play_does(Key key)
    {
        _host.PressKey(key);
        _host.Frame();
        Assert.Equal(SceneNames.Lobby, _host.engine.scenes.activeScene);
        // Exactly one move sound: the key must not set off the action twice.
        Assert.Equal(1, _host.audio.played.Count(c => c == GameSounds.Move));
    }

    [Fact]
    public void The_shine_crosses_the_emblem_and_rests_between_sweeps()
    {
        // Fetched once, before the loop, so the shine must be animated on this same material.
        var material = _host.Find<TitleScreen>().emblem.material!;
        var seen = new List<float>();
        for (var i = 0; i < 200; i++)
        {
            _host.Frame();
            seen.Add(material.GetFloat("_ShineLocation"));
        }
        // An exact 0 is the rest between sweeps; a value near 0.5 shows that a sweep really passes
        // the middle.
        Assert.Contains(seen, v => v == 0f);
        Assert.Contains(seen, v => v is > 0.4f and < 0.6f);
        Assert.All(seen, v => Assert.InRange(v, 0f, 1f));
    }
}
