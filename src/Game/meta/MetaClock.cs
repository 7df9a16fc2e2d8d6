using System.Globalization;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// The calendar of the daily reward, the lucky wheel and the menu notices: the device's local time plus the
/// stored whole-hour debug offset, and the two stored time formats. A stored time that does not parse is
/// treated as absent (one log line), never a crash.
/// </summary>
public static class MetaClock
{
    /// <summary>The pattern of stored cooldown ends.</summary>
    public const string CooldownPattern = "yyyy-MM-dd HH:mm:ss,fff";
    /// <summary>The round-trip format of stored claim times.</summary>
    public const string ClaimFormat = "O";

    /// <summary>The device's local clock, without the offset.</summary>
    public static DateTime DeviceNow(World world) => world.Clock.Now;

    /// <summary>The furthest the debug offset moves the calendar either way: ten years of hours.</summary>
    public const int MaxDebugHours = 10 * 366 * 24;

    /// <summary>
    /// The stored debug offset as a span of whole hours, held to ±<see cref="MaxDebugHours"/>: a stored ±2³¹ hours is
    /// beyond any date the clock can show and would make every screen that reads the calendar throw.
    /// </summary>
    public static TimeSpan DebugOffset() => TimeSpan.FromHours(Math.Clamp(SaveLoadGame.getDebugTime(), -MaxDebugHours, MaxDebugHours));

    /// <summary>The device's local clock plus the debug offset.</summary>
    public static DateTime Now(World world) => DeviceNow(world) + DebugOffset();

    public static string FormatCooldown(DateTime t) => t.ToString(CooldownPattern, CultureInfo.InvariantCulture);

    public static string FormatClaim(DateTime t) => t.ToString(ClaimFormat, CultureInfo.InvariantCulture);

    /// <summary>Parses a stored cooldown end; empty or unreadable gives null (unreadable is logged).</summary>
    public static DateTime? ParseCooldown(World world, string stored, string what) =>
        Parse(world, stored, what, s => DateTime.TryParseExact(s, CooldownPattern, CultureInfo.InvariantCulture, DateTimeStyles.None, out var t) ? t : null);

    /// <summary>Parses a stored claim time; empty or unreadable gives null (unreadable is logged).</summary>
    public static DateTime? ParseClaim(World world, string stored, string what) =>
        Parse(world, stored, what, s => DateTime.TryParseExact(s, ClaimFormat, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var t) ? t : null);

    private static DateTime? Parse(World world, string stored, string what, Func<string, DateTime?> parse)
    {
        if (string.IsNullOrEmpty(stored)) return null;
        if (parse(stored) is { } t) return t;
        world.Log.Warn($"stored {what} '{stored}' is not a readable time; treating it as absent");
        return null;
    }

    /// <summary>Whole days in the absolute difference of two times: absolute hours divided by 24, truncated.</summary>
    public static int WholeDaysBetween(DateTime a, DateTime b) => (int)(Math.Abs((a - b).TotalHours) / 24.0);

    /// <summary>
    /// The countdown text: whole hours, ": ", minutes modulo 60, ":", seconds modulo 60, each at least two
    /// digits (for example "05: 03:09"); "00:00:00" once the time is up.
    /// </summary>
    public static string Countdown(TimeSpan left)
    {
        if (left.TotalMinutes <= 0 || left <= TimeSpan.Zero) return "00:00:00";
        var inv = CultureInfo.InvariantCulture;
        return ((int)left.TotalHours).ToString("00", inv) + ": " + left.Minutes.ToString("00", inv) + ":" + left.Seconds.ToString("00", inv);
    }
}
