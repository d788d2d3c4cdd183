/*
 * Runs each named benchmark, or all of them, in a child process that is this same program started
 * with --here and one name. A child exits with 1 when a figure went over its bound, and the parent
 * returns the number of children that did not exit with 0.
 */
using System.Diagnostics;
using Lexhaven.Bench;

const string RunHere = "--here";

var all = typeof(Benchmark)
    .Assembly.GetTypes()
    .Where(type => type.IsSubclassOf(typeof(Benchmark)) && !type.IsAbstract)
    .ToDictionary(type => type.Name, StringComparer.OrdinalIgnoreCase);

if (args is [RunHere, var only])
{
    ((Benchmark)Activator.CreateInstance(all[only])!).Run();
    return Benchmark.IsOverBound ? 1 : 0;
}

if (args.FirstOrDefault(name => !all.ContainsKey(name)) is { } unknown)
{
    Console.Error.WriteLine($"There is no benchmark '{unknown}', only {string.Join(", ", all.Keys)}.");
    return 1;
}

// A virtual display where there is one, so that figures from different machines mean the same thing.
using var display = VirtualDisplay.IsAvailable
    ? new VirtualDisplay(Screen.ReferenceWidth, Screen.ReferenceHeight, "-noreset")
    : null;
// False sorts before true, so Floor runs first and the rest follow by name.
string[] names = args.Length > 0 ? args : [.. all.Keys.OrderBy(name => name != nameof(Floor)).ThenBy(name => name)];
return names.Count(name => !Succeeds(name));

bool Succeeds(string name)
{
    var start = new ProcessStartInfo("dotnet", [typeof(Benchmark).Assembly.Location, RunHere, name]);
    if (display is not null)
        start.Environment["DISPLAY"] = display.Name;
    using var child = Process.Start(start)!;
    child.WaitForExit();
    return child.ExitCode == 0;
}
