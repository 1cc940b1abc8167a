using Spinhall.Desktop.Host;
using Spinhall.Catalogue;

namespace Spinhall.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        NativeHeap.KeepSmall();
        DesktopOptions options;
        try
        {
            options = DesktopOptions.Parse(args);
        }
        catch (OptionsException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine();
            Console.Error.WriteLine(DesktopOptions.Usage);
            return 2;
        }
        if (options.help)
        {
            Console.WriteLine(DesktopOptions.Usage);
            Console.WriteLine(Previews.Listing());
            return 0;
        }

        if (DesktopHost.DataFolderProblem(options) is { } folderProblem)
        {
            Console.Error.WriteLine(folderProblem);
            return 2;
        }
        if (DisplayCheck.Problem() is { } displayProblem)
        {
            Console.Error.WriteLine(displayProblem);
            return 1;
        }

        using var host = new DesktopHost(options);
        try
        {
            return host.Run();
        }
        catch (Exception e) when (e is InvalidDataException or FileNotFoundException or DirectoryNotFoundException)
        {
            // Broken or missing art and data stop the game with a message that names the file.
            host.log.Write($"Spinhall cannot go on: {e.Message}");
            return 1;
        }
        catch (Exception e)
        {
            // Whatever else stops the game is kept in the log, where a player can find it for a report.
            host.log.Write($"Spinhall stopped on an error: {e}");
            return 1;
        }
    }
}
