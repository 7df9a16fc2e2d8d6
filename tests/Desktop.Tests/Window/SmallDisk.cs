using System.Diagnostics;

namespace Hedgefire.Desktop.Tests.Window;

/// <summary>What the start-up tests need to make a small memory disk (root only) and fill it to the last byte.</summary>
internal static class SmallDisk
{
    /// <summary>Writes blocks to <paramref name="path"/> until the disk refuses one.</summary>
    public static void Fill(string path)
    {
        using var file = new FileStream(path, FileMode.Create, FileAccess.Write);
        var block = new byte[4096];
        try { while (true) { file.Write(block); file.Flush(); } }
        catch (IOException) { }
    }

    /// <summary>Runs a system program (mount, umount, chattr) and returns its exit code, or -1 when it is not there.</summary>
    public static int Run(string program, params string[] args)
    {
        var psi = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in args) psi.ArgumentList.Add(a);
        try
        {
            using var p = Process.Start(psi)!;
            p.WaitForExit();
            return p.ExitCode;
        }
        catch (System.ComponentModel.Win32Exception) { return -1; }
    }
}
