using Spinhall.Platform;

namespace Spinhall.State;

/// <summary>
/// A file of the player's that cannot be read is moved aside under its ".bad" name rather than overwritten, so
/// that nothing in it is lost; the log says why and what the game does instead.
/// </summary>
public static class DamagedFile
{
    /// <param name="instead">What the game does without the file, as the end of a log line.</param>
    public static void SetAside(IDataFolder folder, string fileName, string badFileName, string reason, string instead)
    {
        try
        {
            folder.Move(fileName, badFileName);
            Services.log.Write($"{fileName} could not be read ({reason}); kept it as {badFileName}; {instead}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Services.log.Write($"{fileName} could not be read ({reason}) nor kept aside ({e.Message}); {instead}.");
        }
    }
}
