using Fendrake.Authoring;
using Fendrake;

namespace Hedgefire.Desktop.Launch;

/// <summary>
/// <c>--check-levels [FILE...]</c>: every shipped level (or the named files from disk) validated and played headless
/// from its stored solution; one line each, then a summary. Exit 0 when every level won, 1 otherwise. No window.
/// </summary>
public static class LevelCheckCommand
{
    public static int Run(IReadOnlyList<string> files, TextWriter output)
    {
        var checks = new List<LevelCheck>();
        if (files.Count == 0)
            foreach (var scene in LevelChecker.ShippedLevels()) Report(LevelChecker.CheckShipped(scene));
        else
            foreach (var file in files) Report(CheckFile(file));
        output.WriteLine(LevelCheck.Summary(checks));
        return checks.All(c => c.Won) ? 0 : 1;

        void Report(LevelCheck check)
        {
            checks.Add(check);
            output.WriteLine(check.Line);
            output.Flush();
        }
    }

    /// <summary>One file from disk; its name is printed with any control characters escaped.</summary>
    public static LevelCheck CheckFile(string path)
    {
        var name = OutsideText.Escape(path);
        // Refused by its kind and size before a byte is read, so a pipe, a device or a huge file costs nothing.
        var text = ReadLimited(path, out var problem);
        return problem is null ? LevelChecker.CheckFile(name, text) : new LevelCheck(name, null, false, 0, $"{name}: {problem}");
    }

    /// <summary>The words of the size limit for a level file.</summary>
    public const string What = "a level file";

    /// <summary>
    /// The level file's text when it is a regular file within the format's size limit; otherwise null, with the
    /// reason (a directory, a pipe or a device, the true size of a huge file) in <paramref name="problem"/>.
    /// </summary>
    public static string? ReadLimited(string path, out string? problem) => BoundedFile.Read(path, LevelLimits.MaxFileBytes, What, out problem);

    /// <summary>As <see cref="ReadLimited(string, out string?)"/>, null on any problem.</summary>
    public static string? ReadLimited(string path) => ReadLimited(path, out _);
}
