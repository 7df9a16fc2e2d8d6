using System.Diagnostics;

namespace Hedgefire.Desktop.Tests.Window;

/// <summary>Runs the built game executable (Hedgefire.dll) as its own process, with a deadline.</summary>
public static class GameProcess
{
    public static readonly TimeSpan Deadline = TimeSpan.FromSeconds(60);

    /// <summary>The game next to this test assembly (the test project references it), else in the desktop project's own output.</summary>
    public static string DllPath
    {
        get
        {
            var here = Path.Combine(AppContext.BaseDirectory, "Hedgefire.dll");
            if (File.Exists(here) && File.Exists(Path.ChangeExtension(here, ".runtimeconfig.json"))) return here;
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            {
                var bin = Path.Combine(dir.FullName, "src", "Desktop", "bin");
                if (!Directory.Exists(bin)) continue;
                var found = Directory.EnumerateFiles(bin, "Hedgefire.dll", SearchOption.AllDirectories)
                    .Where(f => File.Exists(Path.ChangeExtension(f, ".runtimeconfig.json")))
                    .OrderByDescending(File.GetLastWriteTimeUtc).FirstOrDefault();
                if (found is not null) return found;
            }
            throw new FileNotFoundException($"Hedgefire.dll was not built next to {AppContext.BaseDirectory} nor under src/Desktop/bin");
        }
    }

    /// <summary>Runs the game to its end; <paramref name="environment"/> edits a copy of this process's environment (null removes a variable).</summary>
    public static ProcessResult Run(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null, TimeSpan? deadline = null)
    {
        using var game = Start(args, environment);
        return game.WaitForExit(deadline ?? Deadline);
    }

    /// <summary>Starts the game and leaves it running.</summary>
    public static RunningGame Start(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null)
    {
        // HEDGEFIRE_GAME names a release build's executable to test instead (the packaging check runs these tests on it).
        var release = Environment.GetEnvironmentVariable("HEDGEFIRE_GAME") is { Length: > 0 } built ? Path.GetFullPath(built) : null;
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host) ? host : "dotnet";
        var psi = new ProcessStartInfo(release ?? dotnet)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        if (release is null) psi.ArgumentList.Add(DllPath);
        foreach (var a in args) psi.ArgumentList.Add(a);
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null) psi.Environment.Remove(name);
            else psi.Environment[name] = value;
        }
        var process = Process.Start(psi) ?? throw new InvalidOperationException("the game process did not start");
        process.StandardInput.Close();
        return new RunningGame(process);
    }
}
