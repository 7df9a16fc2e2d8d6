using System.Diagnostics;
using System.Globalization;
using Hedgefire.Desktop.Store;
using Hedgefire.Engine;

namespace Hedgefire.StoreBurst;

/// <summary>
/// <c>burst DIR</c>: takes the instance lock, opens the store and writes until killed; after each round's last
/// write returns it prints the round number, so the parent knows that round is committed.
/// <c>together DIR</c>: the same rounds, each written as one group (WriteTogether).
/// <c>hold DIR</c>: takes the instance lock, prints "locked" (or "refused: …"), and holds it until stdin closes.
/// <c>measure DIR [N]</c>: prints the mean cost of one committed write over N writes.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length < 2)
        {
            Console.Error.WriteLine("usage: StoreBurst burst|hold|measure DATA_DIR [WRITES]");
            return 2;
        }
        var log = new ConsoleLog();
        return args[0] switch
        {
            "burst" => Burst(args[1], log, together: false),
            "together" => Burst(args[1], log, together: true),
            "hold" => Hold(args[1]),
            "measure" => Measure(args[1], log, args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 20_000),
            _ => 2,
        };
    }

    /// <summary>
    /// Round i writes s = "i", f = i / 4, sets or deletes "odd", then k = i; so whatever prefix of the writes
    /// survives a kill, s and f are at most one round ahead of k.
    /// </summary>
    private static int Burst(string dataDir, ILog log, bool together)
    {
        if (!InstanceLock.TryAcquire(dataDir, out var held, out var message))
        {
            Console.Error.WriteLine(message);
            return 3;
        }
        using var instance = held;
        using var store = SqliteStore.Open(dataDir, log);
        int start = store.GetInt("k", 0) + 1;
        Console.Out.WriteLine("ready");
        for (int i = start; ; i++)
        {
            void Round()
            {
                store.SetString("s", i.ToString(CultureInfo.InvariantCulture));
                store.SetFloat("f", i / 4f);
                if (i % 2 == 1) store.SetInt("odd", i);
                else store.DeleteKey("odd");
                store.SetInt("k", i);
            }
            if (together) store.WriteTogether(Round);
            else Round();
            Console.Out.WriteLine(i);
        }
    }

    private static int Hold(string dataDir)
    {
        if (!InstanceLock.TryAcquire(dataDir, out var held, out var message))
        {
            Console.Out.WriteLine("refused: " + message);
            return 3;
        }
        using (held)
        {
            Console.Out.WriteLine("locked");
            while (Console.In.ReadLine() is not null) { }
        }
        return 0;
    }

    private static int Measure(string dataDir, ILog log, int writes)
    {
        using var store = SqliteStore.Open(dataDir, log);
        for (int i = 0; i < 500; i++) store.SetInt("warm", i);
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < writes; i++) store.SetInt("k", i);
        var setInt = clock.Elapsed.TotalMilliseconds / writes;
        clock.Restart();
        for (int i = 0; i < writes; i++) store.SetString("s", "value " + i);
        var setString = clock.Elapsed.TotalMilliseconds / writes;
        clock.Restart();
        long sum = 0;
        for (int i = 0; i < writes; i++) sum += store.GetInt("k");
        var getInt = clock.Elapsed.TotalMilliseconds / writes;
        Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{writes} writes each: SetInt {setInt:F4} ms, SetString {setString:F4} ms, GetInt {getInt:F4} ms (checksum {sum})"));
        return 0;
    }

    private sealed class ConsoleLog : ILog
    {
        public void Write(LogLevel level, string message) => Console.Error.WriteLine($"{level}: {message}");
    }
}
