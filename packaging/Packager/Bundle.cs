/*
 * Validates a built app bundle by collecting readable problems instead of stopping at the first,
 * so an empty list means these checks passed. Problems loads Info.plist through Strings, compares
 * its values with the expected title and version, then follows the names it gives to the program
 * and icon on disk. NativeCode.Problems adds its findings for the MacOS folder.
 */
using System.Xml.Linq;

namespace Hedgefire.Packaging;

/// <summary>Checks a macOS app bundle as the system reads it: Info.plist, the program it names, its icon, its native code.</summary>
public static class Bundle
{
    public static List<string> Problems(string app, Target target, string version)
    {
        var problems = new List<string>();
        var contents = Path.Combine(app, "Contents");
        var plistPath = Path.Combine(contents, "Info.plist");
        // The later checks take their names and values from this file, so without it the method
        // returns this single problem.
        if (!File.Exists(plistPath)) return [$"{app} has no Contents/Info.plist"];
        var plist = Strings(plistPath);
        // An absent key and a non-string value both read as empty, so they surface as problems
        // below rather than exceptions.
        string Key(string key) => plist.GetValueOrDefault(key) ?? "";
        if (Key("CFBundleName") != Names.Title) problems.Add($"Info.plist names the bundle '{Key("CFBundleName")}', not {Names.Title}");
        if (Key("CFBundleShortVersionString") != version || Key("CFBundleVersion") != version)
            problems.Add($"Info.plist gives version '{Key("CFBundleShortVersionString")}' ('{Key("CFBundleVersion")}'), not {version}");
        if (Key("CFBundlePackageType") != "APPL") problems.Add("Info.plist does not say the bundle is an application (CFBundlePackageType APPL)");
        var program = Path.Combine(contents, "MacOS", Key("CFBundleExecutable"));
        // GetUnixFileMode is unsupported on Windows, so the execute bit is checked only on other
        // systems.
        if (Key("CFBundleExecutable").Length == 0 || !File.Exists(program))
            problems.Add($"the program Info.plist names ('{Key("CFBundleExecutable")}') is not in Contents/MacOS");
        else if (!OperatingSystem.IsWindows() && !File.GetUnixFileMode(program).HasFlag(UnixFileMode.UserExecute))
            problems.Add($"Contents/MacOS/{Key("CFBundleExecutable")} is not executable");
        var icon = Path.Combine(contents, "Resources", Key("CFBundleIconFile"));
        // The order of the tests matters: the bytes are read only once the file is known to exist.
        if (Key("CFBundleIconFile").Length == 0 || !File.Exists(icon) || !File.ReadAllBytes(icon).AsSpan().StartsWith("icns"u8))
            problems.Add($"the icon Info.plist names ('{Key("CFBundleIconFile")}') is not an .icns file in Contents/Resources");
        // A missing MacOS folder has already been reported by the program check.
        if (Directory.Exists(Path.Combine(contents, "MacOS"))) problems.AddRange(NativeCode.Problems(Path.Combine(contents, "MacOS"), target));
        return problems;
    }

    /// <summary>The string values of a plist's top dictionary, by key.</summary>
    public static Dictionary<string, string> Strings(string plist) =>
        XDocument.Load(plist).Root!.Element("dict")!.Elements("key")
            .Where(k => (k.NextNode as XElement)?.Name == "string")
            .ToDictionary(k => k.Value, k => ((XElement)k.NextNode!).Value);
}
