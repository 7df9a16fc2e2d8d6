/*
 * Describes the systems a release can be built for; Program looks one up by its runtime name, and
 * the layout and native code checks read their expectations from it.
 */
namespace Hedgefire.Packaging;

public enum BinaryFormat { Elf, Pe, MachO }

/// <summary>A system the game is built for: its runtime name, how its native code is stored and how it is shipped.</summary>
public sealed record Target(string Rid, BinaryFormat Format, string Cpu, string Executable, string[] NativeLibraries)
{
    public static readonly Target LinuxX64 = new("linux-x64", BinaryFormat.Elf, "x86-64", "Hedgefire", ["libraylib.so", "libe_sqlite3.so"]);
    public static readonly Target WindowsX64 = new("win-x64", BinaryFormat.Pe, "x86-64", "Hedgefire.exe", ["raylib.dll", "e_sqlite3.dll"]);
    public static readonly Target MacArm64 = new("osx-arm64", BinaryFormat.MachO, "arm64", "Hedgefire", ["libraylib.dylib", "libe_sqlite3.dylib"]);
    public static readonly Target MacX64 = new("osx-x64", BinaryFormat.MachO, "x86-64", "Hedgefire", ["libraylib.dylib", "libe_sqlite3.dylib"]);

    /// <summary>
    /// Must stay below the targets it lists: static fields initialise in textual order, so higher
    /// up it would hold nulls.
    /// </summary>
    public static readonly Target[] All = [LinuxX64, WindowsX64, MacArm64, MacX64];

    /// <summary>
    /// The match is exact and case-sensitive; an unknown name throws, which Program reports with
    /// exit code 1.
    /// </summary>
    public static Target Of(string rid) => All.FirstOrDefault(t => t.Rid == rid)
        ?? throw new ArgumentException($"no release target '{rid}' (targets: {string.Join(", ", All.Select(t => t.Rid))})");

    public bool IsMac => Format == BinaryFormat.MachO;
    public bool IsWindows => Format == BinaryFormat.Pe;
}
