using System.Globalization;
using System.Numerics;
using Fendrake;
using FsCheck;
using FsCheck.Fluent;
using FsCheck.Xunit;
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.Properties;

/// <summary>The store's integer lists ("h_o", the owned skins): whatever text is stored, reading never fails, and writing keeps every good entry.</summary>
public sealed class StoreListProperties
{
    private const string Key = "h_o";

    /// <summary>Stored texts built from the pieces that make lists hard: numbers at the limits, signs, spaces, stray commas, junk.</summary>
    public static Arbitrary<string> Stored() =>
        Gen.ListOf(Gen.OneOf(
                Gen.Choose(-1000, 1000).Select(n => n.ToString(CultureInfo.InvariantCulture)),
                Gen.Elements("2147483647", "-2147483648", "2147483648", "-2147483649", "99999999999999999999", "+7", " 8 ", "\t9",
                    "", " ", "x", "1.5", "1e3", "0x10", "--1", "١٢", "٣", "\u00a05", "7\u0000", "null"),
                Gen.Elements('a', '-', '+', ' ', '5', ';', '\n').ArrayOf().Select(cs => new string(cs))))
            .Select(parts => string.Join(",", parts)).ToArbitrary();

    [Property(MaxTest = 1000, Arbitrary = [typeof(StoreListProperties)])]
    public void Any_stored_text_reads_as_its_good_entries_with_one_error_for_each_bad_one(string stored)
    {
        var host = new HeadlessHost();
        host.Store.SetString(Key, stored);
        var entries = stored.Split(',', StringSplitOptions.RemoveEmptyEntries);
        var good = entries.Select(Oracle).Where(v => v is not null).Select(v => v!.Value).ToList();

        Assert.Equal(good, SaveLoadGame.I.getHintOpen());
        Assert.Equal(entries.Length - good.Count, host.Log.Lines.Count(l => l.Level == LogLevel.Error));
        Assert.Equal(good.Contains(5), SaveLoadGame.I.IsOpenHint(5));
    }

    [Property(MaxTest = 500, Arbitrary = [typeof(StoreListProperties)])]
    public void Adding_keeps_every_good_entry_once_in_order_and_stores_the_plain_form(string stored, int[] added)
    {
        var host = new HeadlessHost();
        host.Store.SetString(Key, stored);
        var expected = stored.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(Oracle).Where(v => v is not null).Select(v => v!.Value).ToList();
        bool wrote = false;
        foreach (var n in added)
        {
            bool had = expected.Contains(n);
            var before = host.Store.GetString(Key, "");
            SaveLoadGame.I.setHintOpen(n);
            if (had) Assert.Equal(before, host.Store.GetString(Key, ""));
            else expected.Add(n);
            wrote |= !had;
        }

        Assert.Equal(expected, SaveLoadGame.I.getHintOpen());
        // Once written, the list is in its plain form: the bad entries are gone for good.
        if (wrote) Assert.Equal(string.Join(",", expected), host.Store.GetString(Key, ""));
    }

    // What a decimal 32-bit entry is, worked out another way: an optional sign and ASCII digits, with the white
    // space the platform's number reading accepts around them (tab to carriage return and the space; trailing NULs too).
    private static int? Oracle(string entry)
    {
        var t = entry.Trim(' ', '\t', '\n', '\r', '\v', '\f').TrimEnd('\0').TrimEnd(' ', '\t', '\n', '\r', '\v', '\f');
        int sign = 1;
        if (t.StartsWith('-') || t.StartsWith('+')) { sign = t[0] == '-' ? -1 : 1; t = t[1..]; }
        if (t.Length == 0 || !t.All(char.IsAsciiDigit)) return null;
        var v = sign * BigInteger.Parse(t, CultureInfo.InvariantCulture);
        return v >= int.MinValue && v <= int.MaxValue ? (int)v : null;
    }
}
