namespace Spinhall.Platform;

/// <summary>The running application as the game sees it.</summary>
public static class Application
{
    /// <summary>Asks the host to end the run after this frame; quitting handlers run then, as for a closed window.</summary>
    public static void Quit() => GameEngine.current.quitRequested = true;
}
