using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Hedgefire.Desktop;

/// <summary>
/// Reads a file the game did not write itself (a level, a tester's settings) only when it is a regular file and no
/// larger than its limit. A pipe would keep the read waiting for ever, and a device such as /dev/zero never ends;
/// a file that grows while it is read is cut one byte past the limit, so it is still refused by size.
/// </summary>
public static partial class BoundedFile
{
    /// <summary>
    /// The file's text, or null with <paramref name="problem"/> saying in a few words why it was not read;
    /// <paramref name="what"/> names the kind of file in the size limit's words ("a level file").
    /// </summary>
    public static string? Read(string path, long maxBytes, string what, out string? problem)
    {
        problem = Check(path, maxBytes, what);
        if (problem is not null) return null;
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1, FileOptions.None);
            var buffer = new byte[checked((int)Math.Min(maxBytes + 1, int.MaxValue))];
            int read = 0, n;
            while (read < buffer.Length && (n = stream.Read(buffer, read, buffer.Length - read)) > 0) read += n;
            if (read > maxBytes)
            {
                problem = TooLarge(Math.Max(read, stream.Length), maxBytes, what);
                return null;
            }
            var text = new UTF8Encoding(false, false).GetString(buffer, 0, read);
            return text.StartsWith('\uFEFF') ? text[1..] : text;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = $"the file cannot be read: {e.Message}";
            return null;
        }
    }

    /// <summary>Why the file must not be read (missing, not a regular file, too large), or null when it may.</summary>
    public static string? Check(string path, long maxBytes, string what)
    {
        var (kind, size) = Stat(path);
        return kind switch
        {
            FileKind.Missing => "the file does not exist",
            FileKind.Directory => "it is a directory, not a file",
            FileKind.Other => "it is not a regular file (a pipe, a socket or a device)",
            _ when size > maxBytes => TooLarge(size, maxBytes, what),
            _ => null,
        };
    }

    private static string TooLarge(long size, long maxBytes, string what) => string.Create(CultureInfo.InvariantCulture,
        $"the file is {size} bytes; {what} may have at most {maxBytes}");

    private enum FileKind { Missing, Regular, Directory, Other }

    private static (FileKind Kind, long Size) Stat(string path)
    {
        if (OperatingSystem.IsLinux() && StatLinux(path) is { } known) return known;
        // Elsewhere the runtime's view: it cannot tell a pipe from a file, but it knows folders and sizes.
        if (Directory.Exists(path)) return (FileKind.Directory, 0);
        var info = new FileInfo(path);
        return info.Exists ? (FileKind.Regular, info.Length) : (FileKind.Missing, 0);
    }

    private const int NoSuchFile = 2, AtCurrentDirectory = -100, WantType = 0x1, WantSize = 0x200;
    private const int TypeMask = 0xF000, RegularType = 0x8000, DirectoryType = 0x4000;

    /// <summary>
    /// statx(2), whose record has the same layout on every architecture (unlike stat's): the type in the mode at
    /// byte 28, the size at byte 40. Null when the call is missing (an old C library).
    /// </summary>
    private static unsafe (FileKind, long)? StatLinux(string path)
    {
        byte* record = stackalloc byte[256];
        new Span<byte>(record, 256).Clear();
        int result;
        try { result = Statx(AtCurrentDirectory, path, 0, WantType | WantSize, record); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return null; }
        if (result != 0) return Marshal.GetLastPInvokeError() == NoSuchFile ? (FileKind.Missing, 0) : null;
        int mode = *(ushort*)(record + 28) & TypeMask;
        long size = *(long*)(record + 40);
        return mode switch
        {
            RegularType => (FileKind.Regular, size),
            DirectoryType => (FileKind.Directory, 0),
            _ => (FileKind.Other, 0),
        };
    }

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static unsafe partial int Statx(int directory, string path, int flags, uint mask, byte* record);
}
