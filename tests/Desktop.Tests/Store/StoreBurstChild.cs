/*
 * Launches StoreBurst under the dotnet host and lets a test follow and kill it. Start locates the
 * host and the built dll, and the constructor begins collecting stderr in the background for use
 * in failure messages. The test pulls stdout with ReadLineAsync, and after KillAsync can go on
 * reading what was already in the pipe until null.
 */
using System.Diagnostics;
using System.Text;

namespace Hedgefire.Desktop.Tests.Store;

/// <summary>The StoreBurst helper program run as a separate process, with its stdout read line by line.</summary>
internal sealed class StoreBurstChild : IDisposable
{
    /// <summary>
    /// Applies to each line, not to the whole run.
    /// </summary>
    private static readonly TimeSpan LineTimeout = TimeSpan.FromSeconds(30);

    private readonly Process process;
    /// <summary>
    /// Filled from the process's event threads and read by the test, so each access takes its lock.
    /// </summary>
    private readonly StringBuilder stderr = new();

    private StoreBurstChild(Process process)
    {
        this.process = process;
        process.ErrorDataReceived += (_, e) => { lock (stderr) stderr.AppendLine(e.Data); };
        // Starts only once the handler is attached, so no line is missed; constant draining also
        // keeps the child from blocking on a full pipe.
        process.BeginErrorReadLine();
    }

    public string Stderr { get { lock (stderr) return stderr.ToString(); } }

    public static StoreBurstChild Start(string mode, string dataDirectory)
    {
        var info = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // The dll is dotnet's own argument; those after it reach StoreBurst. ArgumentList quotes
        // each one, so a path with spaces stays whole.
        info.ArgumentList.Add(ProgramPath());
        info.ArgumentList.Add(mode);
        info.ArgumentList.Add(dataDirectory);
        return new StoreBurstChild(Process.Start(info) ?? throw new InvalidOperationException("StoreBurst did not start"));
    }

    /// <summary>The next line of stdout; null once the child is gone.</summary>
    public async Task<string?> ReadLineAsync()
    {
        using var timeout = new CancellationTokenSource(LineTimeout);
        try
        {
            return await process.StandardOutput.ReadLineAsync(timeout.Token);
        }
        catch (OperationCanceledException)
        {
            throw new TimeoutException($"StoreBurst printed nothing for {LineTimeout.TotalSeconds} s; stderr:\n{Stderr}");
        }
    }

    /// <summary>SIGKILL on Linux: no handler, no flush, no finaliser runs in the child.</summary>
    public async Task KillAsync()
    {
        process.Kill();
        // Kill can return before the process has ended; waiting ensures its hold on the database
        // is gone before a test reopens it.
        await process.WaitForExitAsync();
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill();
            process.WaitForExit();
        }
        process.Dispose();
    }

    // StoreBurst is built beside this project: tests/StoreBurst/bin/<configuration>/<framework>/StoreBurst.dll.
    private static string ProgramPath()
    {
        var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var framework = here.Name;
        var configuration = here.Parent!.Name;
        // From tests/Desktop.Tests/bin/Debug/<framework> the steps up are Debug, bin,
        // Desktop.Tests, tests.
        var tests = here.Parent.Parent!.Parent!.Parent!.FullName;
        var path = Path.Combine(tests, "StoreBurst", "bin", configuration, framework, "StoreBurst.dll");
        return File.Exists(path) ? path : throw new FileNotFoundException($"StoreBurst is not built at {path}", path);
    }

    private static string DotnetHost()
    {
        // Prefers the host named by the environment, then this process if it is dotnet itself,
        // then whatever the PATH offers.
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host) && File.Exists(host)) return host;
        var self = Environment.ProcessPath;
        if (self is not null && Path.GetFileNameWithoutExtension(self) == "dotnet") return self;
        return "dotnet";
    }
}
