using System.Globalization;

namespace Hedgefire.Desktop.Store;

/// <summary>
/// Moves a damaged store out of the way, with the files SQLite keeps beside it, so a fresh one can start
/// and the old bytes stay on disk for whoever wants them back.
/// </summary>
internal static class BrokenStoreFiles
{
    /// <summary>Files that belong to a database; SQLite finds them by appending these to its name.</summary>
    public static readonly string[] Companions = ["-wal", "-shm", "-journal"];

    private const int MaxAttempts = 10_000;

    /// <summary>
    /// Renames <paramref name="path"/> to <c>path.broken-yyyyMMdd-HHmmss</c> (with <c>-2</c>, <c>-3</c>… when that
    /// name is taken) and each companion to the new name plus its own ending, so the moved set still opens as one
    /// database. Returns the new path. Nothing existing is ever replaced.
    /// </summary>
    /// <exception cref="StoreException">A file could not be moved; the store must not start fresh over it.</exception>
    public static string MoveAside(string path, DateTime time)
    {
        var stamp = time.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        for (int n = 1; n <= MaxAttempts; n++)
        {
            var target = n == 1 ? $"{path}.broken-{stamp}" : $"{path}.broken-{stamp}-{n}";
            if (Taken(target) || Companions.Any(c => Taken(target + c))) continue;
            try
            {
                // Companions first: a log left beside a fresh database would be replayed into it.
                foreach (var ending in Companions)
                    if (File.Exists(path + ending)) File.Move(path + ending, target + ending, overwrite: false);
                File.Move(path, target, overwrite: false);
                return target;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                throw new StoreException($"the progress store {path} is damaged and could not be moved aside to {target}: {e.Message}", e);
            }
        }
        throw new StoreException($"the progress store {path} is damaged and every name to move it aside to is taken");
    }

    private static bool Taken(string path) => File.Exists(path) || Directory.Exists(path);
}
