using Spinhall.Panels;

namespace Spinhall.State;

/// <summary>
/// A screen that opens over the game and freezes it while it is open: besides showing as every pop-up panel does,
/// game time stops and the reel sound waits. The paytables and the full settings panel are such screens; the
/// back key closes the one on top.
/// </summary>
public abstract class PausingScreen : PopupPanel
{
    protected PausingScreen() => duration = 0.35f;

    protected override void Awake()
    {
        base.Awake();
        // Authored shown; closed until something opens it.
        _tweens.Hidden();
        base.CanvasStatus(false);
    }

    protected override void OnDestroy()
    {
        if (active) GamePause.Release(this);
    }

    protected override void CanvasStatus(bool value)
    {
        base.CanvasStatus(value);
        if (value) GamePause.Hold(this);
        else GamePause.Release(this);
    }
}
