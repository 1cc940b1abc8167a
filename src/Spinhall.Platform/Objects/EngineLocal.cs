namespace Spinhall.Platform;

/// <summary>
/// A value that each engine keeps for itself: run-long state of one game world (its managers, where a run is
/// going), whichever thread builds or runs that world. <see cref="value"/> is the one of the engine current on
/// the calling thread, the default when none runs there.
/// </summary>
public sealed class EngineLocal<T>
{
    readonly int _slot = GameEngine.ClaimLocalSlot();

    public T? value
    {
        get => GameEngine.isRunning ? this[GameEngine.current] : default;
        set => this[GameEngine.current] = value;
    }

    public T? this[GameEngine engine]
    {
        get => engine.GetLocal(_slot) is T held ? held : default;
        set => engine.SetLocal(_slot, value);
    }
}
