/*
 * Makes, in a fresh temporary folder, what the packaging tests feed to the code under test: byte
 * arrays with just enough header to be recognised, a build folder for a target, and a small
 * repository. Build and Repo write below Root and return the folder they made; Dispose deletes
 * Root with all of it, so callers must be done with those paths by then. RepoRoot alone looks
 * outside, for the real checkout.
 */
using System.Buffers.Binary;

namespace Hedgefire.Packaging.Tests;

/// <summary>A small stand-in for a published build: headers of machine code, not whole programs.</summary>
public sealed class Fixture : IDisposable
{
    public string Root { get; } = Directory.CreateTempSubdirectory("hedgefire-pack-").FullName;

    public void Dispose() => Directory.Delete(Root, recursive: true);

    /// <summary>
    /// Sets the class byte to 64-bit and the order byte to little-endian, then writes the machine
    /// at 18; the rest stays zero.
    /// </summary>
    public static byte[] Elf(ushort machine)
    {
        var b = new byte[64];
        b[0] = 0x7F; b[1] = (byte)'E'; b[2] = (byte)'L'; b[3] = (byte)'F'; b[4] = 2; b[5] = 1;
        BinaryPrimitives.WriteUInt16LittleEndian(b.AsSpan(18), machine);
        return b;
    }

    /// <summary>A 64-bit Mach-O header with, when <paramref name="signed"/>, a code signature command after a segment command.</summary>
    public static byte[] MachO(uint cpu, bool signed = true)
    {
        var b = new byte[32 + 72 + 16];
        BinaryPrimitives.WriteUInt32LittleEndian(b, 0xFEEDFACF);
        BinaryPrimitives.WriteUInt32LittleEndian(b.AsSpan(4), cpu);
        // The command count is what hides the signature: with 1, a reader stops after the segment
        // command, before the zeros at 32 + 72 = 104.
        BinaryPrimitives.WriteUInt32LittleEndian(b.AsSpan(16), signed ? 2u : 1u);
        BinaryPrimitives.WriteUInt32LittleEndian(b.AsSpan(32), 0x19); // LC_SEGMENT_64
        BinaryPrimitives.WriteUInt32LittleEndian(b.AsSpan(36), 72);
        if (signed)
        {
            BinaryPrimitives.WriteUInt32LittleEndian(b.AsSpan(104), 0x1D); // LC_CODE_SIGNATURE
            BinaryPrimitives.WriteUInt32LittleEndian(b.AsSpan(108), 16);
        }
        return b;
    }

    public static byte[] Universal(params uint[] cpus)
    {
        var b = new byte[8 + 20 * cpus.Length];
        BinaryPrimitives.WriteUInt32BigEndian(b, 0xCAFEBABE);
        BinaryPrimitives.WriteUInt32BigEndian(b.AsSpan(4), (uint)cpus.Length);
        // Each 20-byte record gets only its processor, big-endian unlike the single-processor
        // header above; two processors land at 8 and 28.
        for (int i = 0; i < cpus.Length; i++) BinaryPrimitives.WriteUInt32BigEndian(b.AsSpan(8 + 20 * i), cpus[i]);
        return b;
    }

    /// <summary>A PE file; with <paramref name="managed"/> it carries a CLR header, as a .NET assembly does.</summary>
    public static byte[] Pe(ushort machine, bool managed = false)
    {
        var b = new byte[512];
        b[0] = (byte)'M'; b[1] = (byte)'Z';
        const int pe = 0x80;
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(0x3C), pe);
        b[pe] = (byte)'P'; b[pe + 1] = (byte)'E';
        BinaryPrimitives.WriteUInt16LittleEndian(b.AsSpan(pe + 4), machine);
        int optional = pe + 24;
        BinaryPrimitives.WriteUInt16LittleEndian(b.AsSpan(optional), 0x20B);
        // Data directories are 8 bytes each and begin 112 bytes into this form of optional header;
        // number 14 is the CLR header, and + 4 is its size.
        if (managed) BinaryPrimitives.WriteUInt32LittleEndian(b.AsSpan(optional + 112 + 14 * 8 + 4), 72);
        return b;
    }

    public const uint MacX64 = 0x01000007, MacArm64 = 0x0100000C;

    /// <summary>A build folder for <paramref name="target"/>: its program, its two native libraries, a managed assembly and the font's licence.</summary>
    public string Build(Target target, Func<string, byte[]>? library = null)
    {
        var build = Directory.CreateDirectory(Path.Combine(Root, "build-" + target.Rid)).FullName;
        byte[] Native() => target.Format switch
        {
            BinaryFormat.Elf => Elf(0x3E),
            BinaryFormat.Pe => Pe(0x8664),
            _ => MachO(target.Cpu == "arm64" ? MacArm64 : MacX64),
        };
        File.WriteAllBytes(Path.Combine(build, target.Executable), Native());
        // A null from the callback, or no callback, gives the library the target's own header, so
        // a test can spoil one file by name.
        foreach (var name in target.NativeLibraries) File.WriteAllBytes(Path.Combine(build, name), library?.Invoke(name) ?? Native());
        // This assembly says x86 for every target, yet an untouched build is expected to have no
        // problems, so managed code must not be judged as a native library.
        File.WriteAllBytes(Path.Combine(build, "Hedgefire.dll"), Pe(0x14C, managed: true));
        Directory.CreateDirectory(Path.Combine(build, "content", "fonts"));
        File.WriteAllText(Path.Combine(build, "content", "fonts", "DejaVuSans-LICENSE.txt"), "font licence");
        return build;
    }

    /// <summary>A repository with what the packages take from it: the README's controls, the desktop entry, the metainfo.</summary>
    public string Repo(string metainfoVersion = "1.2.3")
    {
        var repo = Directory.CreateDirectory(Path.Combine(Root, "repo")).FullName;
        File.WriteAllText(Path.Combine(repo, "README.md"), "# Hedgefire\n\n## Controls\n\n| Input | Does |\n|---|---|\n| Esc | back |\n\n## Command line\n\nnot for players\n");
        var packaging = Directory.CreateDirectory(Path.Combine(repo, "packaging")).FullName;
        File.WriteAllText(Path.Combine(packaging, Names.DesktopFile), "[Desktop Entry]\nType=Application\nName=Hedgefire\nExec=hedgefire\nIcon=hedgefire\n");
        File.WriteAllText(Path.Combine(packaging, Names.MetainfoFile),
            $"<component><id>{Names.AppId}</id><releases><release version=\"{metainfoVersion}\"/><release version=\"0.9.0\"/></releases></component>");
        return repo;
    }

    public static string RepoRoot()
    {
        // Climbs from the test's output folder until a folder holds the solution file; Parent is
        // null at the file system's root, which ends the search.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Hedgefire.slnx"))) return dir.FullName;
        throw new InvalidOperationException("the repository root was not found above the test's folder");
    }
}
