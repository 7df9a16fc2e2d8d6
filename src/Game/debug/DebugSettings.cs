using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Hedgefire.Engine;
using tovLib;

namespace Fendrake;

/// <summary>
/// The tester's switches for one run: whether the debug panel exists (the desktop's --debug option), and the password
/// that guards the cheat popup's writes. The password is a setting, never a literal: the shipped one comes from
/// content/data/debug.json, and a debug.json in the data directory wins over it, so a tester can change it without a
/// rebuild. The password itself is never logged or shown.
/// </summary>
public sealed class DebugSettings
{
    /// <summary>The shipped settings file.</summary>
    public const string ContentPath = "data/debug.json";
    /// <summary>The file in the data directory that wins over the shipped one.</summary>
    public const string DataFileName = "debug.json";

    private readonly byte[] password;

    private DebugSettings(bool panelEnabled, string password)
    {
        PanelEnabled = panelEnabled;
        this.password = Encoding.ASCII.GetBytes(password);
    }

    /// <summary>The debug panel exists in this run.</summary>
    public bool PanelEnabled { get; }

    /// <summary>The world's settings, read on first use (panel off unless <see cref="EnablePanel"/> ran first).</summary>
    public static DebugSettings Of(World world)
    {
        if (world.GetService<DebugSettings>() is { } settings) return settings;
        settings = new DebugSettings(false, ReadPassword(world));
        world.SetService(settings);
        return settings;
    }

    /// <summary>Turns the debug panel on for this run; call before the app manager is built.</summary>
    public static void EnablePanel(World world)
    {
        var password = world.GetService<DebugSettings>() is { } old ? Encoding.ASCII.GetString(old.password) : ReadPassword(world);
        world.SetService(new DebugSettings(true, password));
    }

    /// <summary>True when <paramref name="entered"/> is the debug password (compared in constant time).</summary>
    public bool IsPassword(string? entered)
    {
        if (password.Length == 0 || entered is null) return false;
        var bytes = Encoding.UTF8.GetBytes(entered);
        return bytes.Length == password.Length && CryptographicOperations.FixedTimeEquals(bytes, password);
    }

    /// <summary>Four lowercase ASCII letters.</summary>
    public static bool IsWellFormed(string? password) => password is { Length: 4 } && password.All(char.IsAsciiLetterLower);

    private static string ReadPassword(World world)
    {
        if (world.GetService<IDataFiles>()?.ReadText(DataFileName) is { } local)
        {
            if (Parse(local) is { } own) return own;
            world.Log.Warn($"{DataFileName} in the data directory has no usable password (four lowercase letters); the shipped one is used");
        }
        if (Parse(GameContent.ReadText(ContentPath)) is { } shipped) return shipped;
        // Without a usable setting no password matches, so the guarded buttons stay shut.
        world.Log.Error($"{ContentPath} has no usable password (four lowercase letters); the cheat popup's writes are disabled");
        return "";
    }

    private static string? Parse(string? text)
    {
        if (text is null) return null;
        try
        {
            var data = JsonSerializer.Deserialize<DebugSettingsData>(text);
            return IsWellFormed(data?.password) ? data!.password : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
