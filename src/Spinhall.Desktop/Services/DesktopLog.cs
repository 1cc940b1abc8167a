using System.Globalization;
using System.Text;
using Spinhall.Platform;

namespace Spinhall.Desktop.Services;

/// <summary>
/// The debug log: every line to standard error and to logs/spinhall.log in the data folder. The file starts
/// empty with each run and is rotated once it grows past a limit, so it never fills a disk. A file that stops
/// taking lines (a full disk) is given up with one line on standard error, and the game goes on.
/// </summary>
public sealed class DesktopLog : IDebugLog, IDisposable
{
    /// <summary>
    /// 1,048,576 bytes, checked after each line is written, so the file can pass it by that last
    /// line.
    /// </summary>
    public const long MaxFileBytes = 1 << 20;
    readonly object _gate = new();
    readonly string _file;
    readonly TextWriter _console;
    StreamWriter? _writer;

    public DesktopLog(string dataFolder, TextWriter? console = null)
    {
        _console = console ?? Console.Error;
        var folder = Path.Combine(dataFolder, "logs");
        _file = Path.Combine(folder, "spinhall.log");
        try
        {
            Directory.CreateDirectory(folder);
            _writer = Open(FileMode.Create);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _console.WriteLine($"The log file {_file} cannot be written ({e.Message}); logging to the console only.");
        }
    }

    public string file => _file;

    public void Write(string line)
    {
        var stamped = DateTime.Now.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture) + " " + line;
        lock (_gate)
        {
            _console.WriteLine(stamped);
            if (_writer == null) return;
            try
            {
                _writer.WriteLine(stamped);
                if (_writer.BaseStream.Length > MaxFileBytes) Rotate();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                GiveUpFile(e);
            }
        }
    }

    /// <summary>The writer still holds the line the disk refused, so closing it fails the same way; that is let be.</summary>
    void GiveUpFile(Exception e)
    {
        var writer = _writer;
        _writer = null;
        try
        {
            writer?.Dispose();
        }
        catch (Exception closing) when (closing is IOException or UnauthorizedAccessException)
        {
            // Nothing is left to save in it.
        }
        _console.WriteLine($"The log file {_file} cannot be written any more ({e.Message}); logging to the console only.");
    }

    /// <summary>
    /// Runs with _gate held and a writer open. The writer is closed before the move because its
    /// handle does not share deletion, which would block the rename on Windows. spinhall.log
    /// becomes spinhall.1.log, replacing the previous one, so only one older file is kept.
    /// </summary>
    void Rotate()
    {
        _writer!.Dispose();
        File.Move(_file, Path.ChangeExtension(_file, ".1.log"), overwrite: true);
        _writer = Open(FileMode.Create);
    }

    /// <summary>
    /// Flushing on every write keeps the length test in Write current, and read sharing lets the
    /// log be viewed during the run.
    /// </summary>
    StreamWriter Open(FileMode mode) =>
        new(new FileStream(_file, mode, FileAccess.Write, FileShare.Read), new UTF8Encoding(false)) { AutoFlush = true };

    public void Dispose()
    {
        lock (_gate)
        {
            _writer?.Dispose();
            _writer = null;
        }
    }
}
