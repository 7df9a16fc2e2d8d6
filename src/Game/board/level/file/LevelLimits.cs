using System.Globalization;
using System.Text;

namespace Fendrake;

/// <summary>
/// The documented limits of a level file (docs/levels.md, "Limits"). Far beyond any real level, they keep an
/// absurd or hostile file from hanging the game or exhausting memory: it is refused before anything is built,
/// with the reader's usual message naming the file and the place. Every section reads its values through
/// <see cref="JsonFields"/>, which applies these by default; a section with tighter needs passes its own bounds.
/// </summary>
public static class LevelLimits
{
    /// <summary>The largest file, in bytes of UTF-8 text.</summary>
    public const int MaxFileBytes = 1 << 20;
    /// <summary>The most nodes on one board.</summary>
    public const int MaxNodes = 500;
    /// <summary>The most entries in any other list (paths, enemies on a node, decor, hint steps, cells, walls…).</summary>
    public const int MaxListEntries = 2_000;
    /// <summary>The most soldiers the party may start with.</summary>
    public const int MaxSoldiers = 50;
    /// <summary>The largest whole number (power numbers, damage, prices, counts).</summary>
    public const int MaxNumber = 1_000_000_000;
    /// <summary>The largest distance of a point from the origin along either axis, in world units.</summary>
    public const float MaxCoordinate = 1_000f;
    /// <summary>The largest size of any other number (speeds, sizes, paddings, waits).</summary>
    public const float MaxMagnitude = 1_000_000f;
    /// <summary>The most gold upgrades an arena stage's solution buys: a player taps each one.</summary>
    public const int MaxArenaUpgrades = 100;
    /// <summary>The largest power one arena upgrade adds, and the largest price of one.</summary>
    public const int MaxArenaUpgradeValue = 1_000_000;

    /// <summary>The range of a board's tile size, in world units: a tile too small to see, or one larger than the view, draws nothing useful.</summary>
    public const float MinTileSize = 0.1f, MaxTileSize = 20f;

    /// <summary>The longest text (ids, names, tutorial lines), in characters.</summary>
    public const int MaxTextLength = 1_000;

    /// <summary>Refuses a file longer than <see cref="MaxFileBytes"/> before it is parsed.</summary>
    public static void CheckFileSize(string fileName, string json)
    {
        // A character takes one to three bytes, so only a long text needs counting.
        if (json.Length <= MaxFileBytes / 3) return;
        int bytes = Encoding.UTF8.GetByteCount(json);
        if (bytes > MaxFileBytes)
            throw new LevelFormatException(fileName, "", string.Create(CultureInfo.InvariantCulture,
                $"the file is {bytes} bytes; a level file may have at most {MaxFileBytes}"));
    }
}
