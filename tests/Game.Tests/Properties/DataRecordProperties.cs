/*
 * Checks that parsing each listed data file gives an object graph without nulls or undefined enum
 * values. One test parses the shipped text as it is; the other draws a table index and a
 * JsonMutation, applies the change to the shipped text and parses the result. A ContentException
 * of the right form ends a case as passed, while a returned record goes through the recursive
 * reflection walk in Unusable.
 */
using System.Collections;
using System.Reflection;
using Fendrake;
using FsCheck;
using FsCheck.Fluent;
using FsCheck.Xunit;

namespace Hedgefire.Game.Tests.Properties;

/// <summary>
/// The data records fed mutations of the shipped ones: each result is a record the screens can use (no missing
/// entries, no missing texts, only known kinds), or one clean refusal naming the file.
/// </summary>
public sealed class DataRecordProperties
{
    private static readonly (string Path, Func<string, string, object> Parse)[] Records =
    [
        ("data/gamemanager.json", (p, t) => GameContent.Parse<GameManagerData>(p, t)),
        ("data/heroskins.json", (p, t) => GameContent.Parse<HeroSkinData[]>(p, t)),
        ("data/achievements.json", (p, t) => GameContent.Parse<AchievementData[]>(p, t)),
        ("data/dailyrewards.json", (p, t) => GameContent.Parse<DailyRewadData[]>(p, t)),
        ("data/spin.json", (p, t) => GameContent.Parse<SpinData[]>(p, t)),
        ("data/freegift.json", (p, t) => GameContent.Parse<FreeGiftData>(p, t)),
    ];

    /// <summary>
    /// FsCheck finds this generator through the Arbitrary type named on the property. Choose
    /// includes both ends, hence Length - 1: six records give indexes 0 to 5.
    /// </summary>
    public static Arbitrary<(int Record, JsonMutation Change)> Cases() =>
        (from record in Gen.Choose(0, Records.Length - 1)
         from change in JsonMutation.Any
         select (record, change)).ToArbitrary();

    [Fact]
    public void The_shipped_records_are_usable()
    {
        foreach (var (path, parse) in Records)
            Assert.Null(Unusable(parse(path, GameContent.ReadText(path)!), path));
    }

    [Property(MaxTest = 2000, Arbitrary = [typeof(DataRecordProperties)])]
    public void A_mutated_record_is_usable_or_refused_cleanly((int Record, JsonMutation Change) c)
    {
        var (path, parse) = Records[c.Record];
        var text = c.Change.Apply(GameContent.ReadText(path)!);
        object record;
        // Only the parse sits in the try, so an exception from reading or mutating the file is not
        // mistaken for a refusal.
        try { record = parse(path, text); }
        catch (ContentException e)
        {
            Assert.True(e.Path == path && e.Message.StartsWith(path + ": ", StringComparison.Ordinal) && !e.Message.Contains('\n'),
                $"{path} after {c.Change}: the refusal is not one line naming the file: {e.Message}");
            return;
        }
        catch (Exception e)
        {
            Assert.Fail($"{path} after {c.Change}: threw {e.GetType().Name}: {e.Message}");
            return;
        }
        Assert.True(Unusable(record, path) is null, $"{path} after {c.Change} was read but is not usable: {Unusable(record, path)}");
    }


    /// <summary>
    /// Returns null for a usable value, otherwise the path of the first fault, built up on the way
    /// down, such as "data/spin.json[2] is missing" for a null third entry. Empty lists and empty
    /// strings pass.
    /// </summary>
    private static string? Unusable(object? value, string place)
    {
        switch (value)
        {
            case null: return $"{place} is missing";
            case string: return null;
            case Enum e: return Enum.IsDefined(e.GetType(), e) ? null : $"{place} is the unknown kind {e}";
            case IList list:
                for (int i = 0; i < list.Count; i++)
                    if (Unusable(list[i], $"{place}[{i}]") is { } bad) return bad;
                return null;
        }
        var type = value.GetType();
        if (type.IsPrimitive) return null;
        // Read-only properties are skipped, so computed values are not judged. The walk keeps no
        // visited set, so records must not contain cycles.
        foreach (var p in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
            if (p.CanWrite && Unusable(p.GetValue(value), $"{place}.{p.Name}") is { } bad) return bad;
        return null;
    }
}
