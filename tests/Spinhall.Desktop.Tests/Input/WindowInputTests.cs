/*
 * Drives the real title scene on a headless host to check how window events become game input.
 * Each test builds events in window coordinates; Frame routes them through WindowInput into the
 * engine's input, then steps the host once. xUnit makes a new instance for each test case, so the
 * host, the overlay and the toggle count start fresh. Tests that look for a scene change step one
 * more frame before reading the active scene.
 */
using Spinhall.Catalogue;
using System.Numerics;
using Raylib_cs;
using Spinhall.Desktop.Host;
using Spinhall.Desktop.Input;
using Spinhall.Desktop.Overlay;
using Spinhall.Platform;
using Spinhall.Platform.Headless;

namespace Spinhall.Desktop.Tests.Input;

/// <summary>Window events reach the real title scene in order, however many fall in one frame.</summary>
public sealed class WindowInputTests : IDisposable
{
    static readonly Letterbox Window = Letterbox.For(1280, 720);

    readonly HeadlessHost _host = new(GameScenes.Create());
    readonly HostOverlay _overlay = new();
    readonly WindowInput _input;
    int _fullScreenToggles;

    public WindowInputTests()
    {
        _input = new WindowInput(() => _fullScreenToggles++);
        _host.LoadScene("Title");
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Routes the whole batch before stepping, so a press and its release can both arrive ahead of
    /// a single engine frame. With the two calls swapped, the step would run before the events were
    /// routed.
    /// </summary>
    void Frame(params WindowEvent[] events)
    {
        _input.Route(events.ToList(), Window, _host.engine.input, _overlay, HeadlessHost.FrameSeconds);
        _host.Frame();
    }

    /// <summary>
    /// The centre goes through the same Letterbox that Route receives, so the pointer event lands
    /// on the object.
    /// </summary>
    Vector2 OnScreen(string path) => Window.ToWindow(_host.CentreOf(path));

    [Fact]
    public void A_click_pressed_and_released_within_one_frame_presses_the_button()
    {
        var play = OnScreen("Title/Play");
        Frame(new WindowEvent(WindowEventKind.PointerMove, play), new WindowEvent(WindowEventKind.PointerDown, play),
            new WindowEvent(WindowEventKind.PointerUp, play));
        _host.Frame();
        Assert.Equal("GameLobby", _host.engine.scenes.activeScene);
    }

    [Fact]
    public void A_click_released_away_from_the_button_in_the_same_frame_does_not_press_it()
    {
        var play = OnScreen("Title/Play");
        // The release lies 300 window pixels below the press, off the button, so the pair must not
        // count as a click.
        Frame(new WindowEvent(WindowEventKind.PointerDown, play), new WindowEvent(WindowEventKind.PointerUp, play + new Vector2(0, 300)));
        _host.Frame();
        Assert.Equal("Title", _host.engine.scenes.activeScene);
    }

    [Fact]
    public void A_key_tapped_within_one_frame_is_seen()
    {
        Frame(new WindowEvent(WindowEventKind.KeyDown, default, KeyboardKey.Space), new WindowEvent(WindowEventKind.KeyUp, default, KeyboardKey.Space));
        _host.Frame();
        Assert.Equal("GameLobby", _host.engine.scenes.activeScene);
    }

    [Theory]
    [InlineData(KeyboardKey.Right, Key.Right, true)]
    [InlineData(KeyboardKey.Down, Key.Down, true)]
    [InlineData(KeyboardKey.Space, Key.Space, false)]
    [InlineData(KeyboardKey.Escape, Key.Escape, false)]
    public void Held_keys_repeat_as_the_platform_repeats_them_except_those_that_act(KeyboardKey key, Key game, bool repeats)
    {
        Frame(new WindowEvent(WindowEventKind.KeyDown, default, key));
        Assert.True(_host.engine.input.GetKeyDown(game));
        // No KeyUp has been sent, so the key is still held: GetKeyDown comes true again for Right
        // and Down only, while GetKey stays true in all four cases.
        Frame(new WindowEvent(WindowEventKind.KeyRepeat, default, key));
        Assert.Equal(repeats, _host.engine.input.GetKeyDown(game));
        Assert.True(_host.engine.input.GetKey(game));
    }

    [Fact]
    public void F11_toggles_full_screen_once_per_press_and_not_on_repeats()
    {
        Frame(new WindowEvent(WindowEventKind.KeyDown, default, KeyboardKey.F11), new WindowEvent(WindowEventKind.KeyRepeat, default, KeyboardKey.F11),
            new WindowEvent(WindowEventKind.KeyUp, default, KeyboardKey.F11));
        Assert.Equal(1, _fullScreenToggles);
    }
}
