/*
 * Runs the simulator from the command line: it parses the arguments, analyzes the selected
 * machines, then prints tables or JSON, or writes one Markdown file per machine. Argument and data
 * errors end with exit code 2 and the usage on stderr, while other exceptions pass through.
 */
using Spinhall.Sim;

try
{
    if (args.Length == 0 || args.Contains("--help"))
    {
        Console.WriteLine(SimOptions.Usage);
        return args.Length == 0 ? 2 : 0;
    }
    var options = SimOptions.Parse(args);
    // ToList finishes every analysis before any output, so a machine that throws leaves no
    // half-written set of reports.
    var reports = Simulator.Machines(options.machine).Select(m => Simulator.Analyze(m, options)).ToList();
    switch (options.format)
    {
        case ReportFormat.Table:
            foreach (var report in reports) Console.Write(TableReport.Write(report));
            break;
        case ReportFormat.Md:
            var folder = options.outFolder ?? ParSheet.DefaultFolder();
            Directory.CreateDirectory(folder);
            foreach (var report in reports)
            {
                var path = Path.Combine(folder, report.scene + ".md");
                File.WriteAllText(path, ParSheet.Write(report, options));
                Console.WriteLine($"wrote {path}");
            }
            break;
        case ReportFormat.Json:
            Console.WriteLine(JsonReport.Write(reports));
            break;
    }
    return 0;
}
catch (Exception e) when (e is ArgumentException or InvalidDataException or FileNotFoundException or NotSupportedException)
{
    Console.Error.WriteLine(e.Message);
    Console.Error.WriteLine(SimOptions.Usage);
    return 2;
}
