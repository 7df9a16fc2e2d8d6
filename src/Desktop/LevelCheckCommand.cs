using Fendrake;

namespace Hedgefire.Desktop;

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
        try
        {
            // Refused by its size before a byte is read, so a huge file costs nothing.
            if (new FileInfo(path) is { Exists: true, Length: > LevelLimits.MaxFileBytes } big)
                return new LevelCheck(name, null, false, 0,
                    $"{name}: the file is {big.Length} bytes; a level file may have at most {LevelLimits.MaxFileBytes}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return new LevelCheck(name, null, false, 0, $"{name}: the file cannot be read: {e.Message}");
        }
        return LevelChecker.CheckFile(name, ReadLimited(path));
    }

    /// <summary>
    /// The file's text, read no further than one byte past the format's size limit (so the reader still refuses it
    /// by size, but a huge file is never loaded whole); null when it cannot be read.
    /// </summary>
    public static string? ReadLimited(string path)
    {
        try
        {
            using var stream = File.OpenRead(path);
            var buffer = new byte[LevelLimits.MaxFileBytes + 1];
            int read = 0, n;
            while (read < buffer.Length && (n = stream.Read(buffer, read, buffer.Length - read)) > 0) read += n;
            return new System.Text.UTF8Encoding(false, false).GetString(buffer, 0, read);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return null;
        }
    }
}
