using System.Runtime.CompilerServices;
using Spinhall.Platform;

namespace Spinhall.State;

/// <summary>
/// Freezes the game while any screen that pauses it is open: game time stops and the reel sound waits. Screens
/// can be open together (a paytable, and the settings opened over it); time runs again only when the last of
/// them lets go, so closing one never lets the reels run behind another.
/// </summary>
public static class GamePause
{
    static readonly ConditionalWeakTable<GameEngine, HashSet<Component>> Holders = new();

    static HashSet<Component> holders => Holders.GetValue(GameEngine.current, _ => []);

    public static bool isPaused => holders.Count > 0;

    /// <summary>The screen holds the game frozen; holding again changes nothing.</summary>
    public static void Hold(Component screen)
    {
        if (!holders.Add(screen) || holders.Count > 1) return;
        Time.timeScale = 0f;
        PXSoundManager.instance?.PauseAll(true);
    }

    /// <summary>The screen lets go; the game runs again once no screen holds it.</summary>
    public static void Release(Component screen)
    {
        if (!holders.Remove(screen) || holders.Count > 0) return;
        Time.timeScale = 1f;
        PXSoundManager.instance?.PauseAll(false);
    }
}
