using System.Buffers.Binary;

namespace Hedgefire.Packaging;

/// <summary>Reads which system and processor a file of machine code is for, from its header.</summary>
public static class NativeCode
{
    /// <summary>The format and processor of a native binary; null for anything else (managed code is a PE too: see <see cref="IsManaged"/>).</summary>
    public static (BinaryFormat Format, string Cpu)? Identify(ReadOnlySpan<byte> head)
    {
        if (head.Length >= 20 && head[0] == 0x7F && head[1] == 'E' && head[2] == 'L' && head[3] == 'F')
            return (BinaryFormat.Elf, Elf(BinaryPrimitives.ReadUInt16LittleEndian(head[18..])));
        if (head.Length >= 8 && BinaryPrimitives.ReadUInt32LittleEndian(head) == 0xFEEDFACF)
            return (BinaryFormat.MachO, MachO(BinaryPrimitives.ReadUInt32LittleEndian(head[4..])));
        if (head.Length >= 8 && BinaryPrimitives.ReadUInt32BigEndian(head) == 0xCAFEBABE)
        {
            // A universal binary: one slice per processor.
            uint count = BinaryPrimitives.ReadUInt32BigEndian(head[4..]);
            var cpus = new List<string>();
            for (int i = 0; i < count && head.Length >= 8 + 20 * (i + 1); i++)
                cpus.Add(MachO(BinaryPrimitives.ReadUInt32BigEndian(head[(8 + 20 * i)..])));
            return (BinaryFormat.MachO, string.Join("+", cpus));
        }
        if (head.Length >= 0x40 && head[0] == 'M' && head[1] == 'Z')
        {
            int pe = BinaryPrimitives.ReadInt32LittleEndian(head[0x3C..]);
            if (pe > 0 && head.Length >= pe + 6 && head[pe] == 'P' && head[pe + 1] == 'E' && head[pe + 2] == 0 && head[pe + 3] == 0)
                return (BinaryFormat.Pe, Pe(BinaryPrimitives.ReadUInt16LittleEndian(head[(pe + 4)..])));
        }
        return null;
    }

    /// <summary>Reads enough of a file's start for <see cref="Identify"/>.</summary>
    public static (BinaryFormat Format, string Cpu)? Identify(string path)
    {
        var head = new byte[4096];
        using var file = File.OpenRead(path);
        int n = file.ReadAtLeast(head, head.Length, throwOnEndOfStream: false);
        return Identify(head.AsSpan(0, n));
    }

    private static string Elf(ushort machine) => machine switch { 0x3E => "x86-64", 0xB7 => "arm64", 0x03 => "x86", _ => $"machine {machine:X}" };
    private static string MachO(uint cpu) => cpu switch { 0x01000007 => "x86-64", 0x0100000C => "arm64", _ => $"cpu {cpu:X}" };
    private static string Pe(ushort machine) => machine switch { 0x8664 => "x86-64", 0xAA64 => "arm64", 0x14C => "x86", _ => $"machine {machine:X}" };

    /// <summary>
    /// What is wrong with the native code in a build's folder for <paramref name="target"/>: a library it needs that is
    /// missing, or any file of machine code built for another system or processor. Empty when all is right.
    /// </summary>
    public static List<string> Problems(string folder, Target target)
    {
        var problems = new List<string>();
        foreach (var name in target.NativeLibraries)
            if (!File.Exists(Path.Combine(folder, name))) problems.Add($"{name} is missing from {folder}");
        foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
        {
            if (Identify(file) is not { } found) continue;
            // Managed assemblies are PE files that run on any system; only machine code has to match.
            if (found.Format == BinaryFormat.Pe && IsManaged(file)) continue;
            if (found.Format != target.Format || found.Cpu != target.Cpu)
                problems.Add($"{Path.GetRelativePath(folder, file)} is {found.Format} {found.Cpu} code, not {target.Format} {target.Cpu} for {target.Rid}");
            // Apple silicon runs no code without a signature, if only the linker's own.
            else if (target.IsMac && target.Cpu == "arm64" && !HasCodeSignature(file))
                problems.Add($"{Path.GetRelativePath(folder, file)} is not signed: Apple silicon will not load it");
        }
        return problems;
    }

    /// <summary>True when a thin 64-bit Mach-O file carries a code signature (the LC_CODE_SIGNATURE load command).</summary>
    public static bool HasCodeSignature(string path)
    {
        var bytes = new byte[65536];
        int n;
        using (var file = File.OpenRead(path)) n = file.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
        var head = bytes.AsSpan(0, n);
        if (head.Length < 32 || BinaryPrimitives.ReadUInt32LittleEndian(head) != 0xFEEDFACF) return false;
        uint commands = BinaryPrimitives.ReadUInt32LittleEndian(head[16..]);
        int at = 32;
        for (uint i = 0; i < commands && at + 8 <= head.Length; i++)
        {
            uint command = BinaryPrimitives.ReadUInt32LittleEndian(head[at..]), size = BinaryPrimitives.ReadUInt32LittleEndian(head[(at + 4)..]);
            if (command == 0x1D) return true;
            if (size < 8) return false;
            at += (int)size;
        }
        return false;
    }

    /// <summary>True for a .NET assembly: a PE file with a CLR header.</summary>
    public static bool IsManaged(string path)
    {
        var bytes = new byte[4096];
        using (var file = File.OpenRead(path)) file.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
        int pe = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(0x3C));
        if (pe <= 0 || pe + 24 + 2 > bytes.Length) return false;
        int optional = pe + 24;
        ushort magic = BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(optional));
        // The CLR header is data directory 14; where the directories start depends on PE32 or PE32+.
        int directories = optional + (magic == 0x20B ? 112 : 96);
        int clr = directories + 14 * 8;
        return clr + 8 <= bytes.Length && BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(clr + 4)) != 0;
    }
}
