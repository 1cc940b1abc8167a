namespace Spinhall.Platform;

/// <summary>Background work that a host finished at once (or had nothing to do for).</summary>
public static class CompletedOperation
{
    public static AsyncOperation Create() => new() { progress = 1f, isDone = true };
}
