/*
 * Checks how NativeCode reads the format and processor of machine code from its header, and how it
 * reports a build whose libraries don't suit the target. The first two tests use headers made by
 * Fixture; the last reads the real libraries the packages put beside the test, so it catches a
 * processor or file name in Target that those packages don't match.
 */
namespace Hedgefire.Packaging.Tests;

public class NativeCodeTests
{
    public static TheoryData<string, byte[], BinaryFormat?, string?> Headers => new()
    {
        { "Linux x86-64 library", Fixture.Elf(0x3E), BinaryFormat.Elf, "x86-64" },
        { "Linux arm64 library", Fixture.Elf(0xB7), BinaryFormat.Elf, "arm64" },
        { "macOS arm64 library", Fixture.MachO(Fixture.MacArm64), BinaryFormat.MachO, "arm64" },
        { "macOS x86-64 library", Fixture.MachO(Fixture.MacX64), BinaryFormat.MachO, "x86-64" },
        { "macOS universal library", Fixture.Universal(Fixture.MacX64, Fixture.MacArm64), BinaryFormat.MachO, "x86-64+arm64" },
        { "Windows x86-64 library", Fixture.Pe(0x8664), BinaryFormat.Pe, "x86-64" },
        { "Windows x86 library", Fixture.Pe(0x14C), BinaryFormat.Pe, "x86" },
        { "text", "{ \"runtimeOptions\": {} }"u8.ToArray(), null, null },
        { "a file too short for a header", [0x7F, (byte)'E'], null, null },
    };

    [Theory]
    [MemberData(nameof(Headers))]
    public void Machine_code_is_known_by_its_header(string what, byte[] head, BinaryFormat? format, string? cpu)
    {
        var found = NativeCode.Identify(head);
        // When nothing is recognised both ?. give null, which matches the null pair of the last
        // two rows.
        Assert.True((found?.Format, found?.Cpu) == (format, cpu), $"{what}: read as {found}");
    }

    /// <summary>
    /// The unsigned row keeps the right format and processor, so the missing signature is its only
    /// fault.
    /// </summary>
    [Theory]
    [InlineData("osx-arm64", "libraylib.dylib", "x86-64", "libraylib.dylib is MachO x86-64 code, not MachO arm64 for osx-arm64")]
    [InlineData("osx-x64", "libraylib.dylib", "linux", "libraylib.dylib is Elf x86-64 code, not MachO x86-64 for osx-x64")]
    [InlineData("linux-x64", "libe_sqlite3.so", "win", "libe_sqlite3.so is Pe x86-64 code, not Elf x86-64 for linux-x64")]
    [InlineData("win-x64", "raylib.dll", "win-x86", "raylib.dll is Pe x86 code, not Pe x86-64 for win-x64")]
    [InlineData("win-x64", "e_sqlite3.dll", "missing", "e_sqlite3.dll is missing from")]
    [InlineData("osx-arm64", "libe_sqlite3.dylib", "unsigned", "libe_sqlite3.dylib is not signed: Apple silicon will not load it")]
    public void A_build_with_another_systems_library_is_refused(string rid, string library, string wrong, string problem)
    {
        using var fixture = new Fixture();
        var target = Target.Of(rid);
        var build = fixture.Build(target);
        // The untouched build has to pass first, so the problem found later comes from the one
        // file changed.
        Assert.Empty(NativeCode.Problems(build, target));

        var path = Path.Combine(build, library);
        if (wrong == "missing") File.Delete(path);
        else File.WriteAllBytes(path, wrong switch
        {
            "x86-64" => Fixture.MachO(Fixture.MacX64),
            "linux" => Fixture.Elf(0x3E),
            "win" => Fixture.Pe(0x8664),
            "unsigned" => Fixture.MachO(Fixture.MacArm64, signed: false),
            _ => Fixture.Pe(0x14C),
        });

        // Single demands exactly one problem, so the other files must not be reported. Only the
        // start is compared, since the missing-file message goes on after "from".
        Assert.StartsWith(problem, Assert.Single(NativeCode.Problems(build, target)));
    }

    [Fact]
    public void The_packages_ship_each_target_its_own_native_libraries()
    {
        // The runtimes/ folder next to this test holds what Raylib-cs and SQLite's bundle ship for every system.
        var runtimes = Path.Combine(AppContext.BaseDirectory, "runtimes");
        foreach (var target in Target.All)
        {
            var native = Path.Combine(runtimes, target.Rid, "native");
            foreach (var name in target.NativeLibraries)
            {
                var found = NativeCode.Identify(Path.Combine(native, name));
                // An unrecognised file gives null, which is unequal to the pair and so fails with
                // "no machine code".
                Assert.True(found == (target.Format, target.Cpu), $"{target.Rid}/{name} is {found?.ToString() ?? "no machine code"}");
            }
        }
    }
}
