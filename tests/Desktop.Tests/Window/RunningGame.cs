/*
 * Wraps a started game process, collecting its output from the first moment until a test waits for
 * it, terminates it or disposes it.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Hedgefire.Desktop.Tests.Window;

/// <summary>A game process started by a test; killed at dispose if it is still running.</summary>
public sealed class RunningGame : IDisposable
{
    private readonly Process process;
    private readonly Task<string> stdout, stderr;

    internal RunningGame(Process process)
    {
        this.process = process;
        // Both streams are drained at once, because a game blocked on a full pipe would never
        // exit.
        stdout = process.StandardOutput.ReadToEndAsync();
        stderr = process.StandardError.ReadToEndAsync();
    }

    public bool HasExited => process.HasExited;

    /// <summary>Asks the game to end, as a logout or a service manager would.</summary>
    public void Terminate()
    {
        // kill returns 0 when the signal was sent; a game that has already ended is left alone.
        if (!process.HasExited) Assert.Equal(0, Kill(process.Id, SigTerm));
    }

    public ProcessResult WaitForExit(TimeSpan deadline)
    {
        if (!process.WaitForExit(deadline))
        {
            // Descendants may hold the output pipes open, and the Result reads below would then
            // wait on them, so the whole tree goes.
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            throw new TimeoutException($"the game did not exit within {deadline.TotalSeconds} s\n{stdout.Result}\n{stderr.Result}");
        }
        process.WaitForExit();
        return new ProcessResult(process.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>
    /// The number of SIGTERM on Linux, which a process can handle, unlike SIGKILL.
    /// </summary>
    private const int SigTerm = 15;

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Kill(int pid, int signal);

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
        process.Dispose();
    }
}
