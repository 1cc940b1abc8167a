namespace Spinhall.Platform;

/// <summary>
/// Work too long for a frame: on a worker where the host computes in the background (the desktop), so that no frame
/// waits for it, or at once on the caller's thread where the host keeps everything in step with its frames (headless
/// runs). The caller looks at the task on later frames. The work runs off the engine's thread, so it must not reach
/// the engine or its services.
/// </summary>
public static class BackgroundWork
{
    public static Task<T> Run<T>(Func<T> work)
    {
        if (Services.computeInBackground) return Task.Run(work);
        try
        {
            return Task.FromResult(work());
        }
        catch (Exception e)
        {
            // Handed over in the task, as a worker's failure would be.
            return Task.FromException<T>(e);
        }
    }
}
