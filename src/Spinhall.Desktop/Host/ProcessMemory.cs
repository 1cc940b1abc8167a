namespace Spinhall.Desktop.Host;

/// <summary>How much memory the process has held at most, as the system counts it (where it says).</summary>
public static class ProcessMemory
{
    public static long? PeakMegabytes()
    {
        const string Status = "/proc/self/status";
        if (!File.Exists(Status)) return null;
        foreach (var line in File.ReadLines(Status))
        {
            // "VmHWM:   123456 kB"
            if (!line.StartsWith("VmHWM:", StringComparison.Ordinal)) continue;
            var digits = line[6..].Trim().Split(' ')[0];
            return long.TryParse(digits, out var kb) ? kb / 1024 : null;
        }
        return null;
    }
}
