using Fendrake;
using FsCheck;
using FsCheck.Fluent;
using FsCheck.Xunit;
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.Properties;

/// <summary>
/// The level reader fed mutations of valid level files: each result is a level that builds and runs, or one
/// clean refusal naming the file and the place; never an exception of another kind.
/// </summary>
public sealed class LevelReaderProperties
{
    public static Arbitrary<(int File, JsonMutation Change)> Cases() => On(JsonMutation.Any);

    /// <summary>The kinds of change a file often survives, so that most cases reach the build.</summary>
    public static class Survivable
    {
        public static Arbitrary<(int File, JsonMutation Change)> Cases() => On(JsonMutation.Of(
            MutationKind.DeleteField, MutationKind.NumberAtLimit, MutationKind.ChangeType, MutationKind.CopySubtree, MutationKind.ReplaceText));
    }

    private static Arbitrary<(int File, JsonMutation Change)> On(Gen<JsonMutation> changes) =>
        (from file in Gen.Choose(0, LevelCorpus.Files.Count - 1)
         from change in changes
         select (file, change)).ToArbitrary();

    [Property(MaxTest = 3000, Arbitrary = [typeof(LevelReaderProperties)])]
    public void A_mutated_level_is_read_or_refused_cleanly((int File, JsonMutation Change) c)
    {
        var (name, original) = LevelCorpus.Files[c.File];
        var text = c.Change.Apply(original);
        var outcome = Read(name, text);
        Assert.True(outcome.Problem is null, $"{name} after {c.Change}: {outcome.Problem}");
    }

    [Fact]
    public void A_broken_literal_is_refused_in_one_short_line()
    {
        // The JSON reader quotes everything after a broken "true", up to the end of the file.
        var broken = "{\"camera\": {\"size\": trxe\n}," + new string('\n', 50) + Levels.LevelSamples.Level()[1..];
        var e = Assert.Throws<LevelFormatException>(() => LevelReader.Parse("levels/Broken.json", broken));
        Assert.Equal(("line 1, column 23", "not valid JSON: 'trxe },…' is an invalid JSON literal. Expected the literal 'true'"), (e.Place, e.Detail));
    }

    /// <summary>Building is slower than reading: fewer cases, each opened as a scene and played for a moment.</summary>
    [Property(MaxTest = 400, Arbitrary = [typeof(Survivable)])]
    public void A_mutated_level_that_is_read_builds_and_runs((int File, JsonMutation Change) c)
    {
        var (name, original) = LevelCorpus.Files[c.File];
        var text = c.Change.Apply(original);
        if (Read(name, text).Level is not { } level || !LevelSize.BuildableHere(level)) return;

        var host = TestGame.Create(draw: false, extra: w => LevelScenes.RegisterFile(w, "Level900", name, () => text));
        var failure = Record.Exception(() =>
        {
            host.OpenScene("Level900");
            host.StepFrames(30);
        });
        Assert.True(failure is null, $"{name} after {c.Change} was read but failed to build or run: {failure}");
        Assert.NotNull(host.Find<Fendrake.Game>());
    }

    /// <summary>Reads a file; Problem says what was wrong with the outcome itself (not with the file).</summary>
    internal static (LevelFile? Level, LevelFormatException? Refusal, string? Problem) Read(string name, string text)
    {
        try
        {
            return (LevelReader.Parse(name, text), null, null);
        }
        catch (LevelFormatException e)
        {
            if (e.Path != name) return (null, e, $"the refusal names the file {e.Path}");
            if (e.Detail.Length == 0) return (null, e, "the refusal gives no reason");
            if (e.Message != (e.Place.Length == 0 ? $"{name}: {e.Detail}" : $"{name}: {e.Place}: {e.Detail}")) return (null, e, $"the message is not file: place: problem ({e.Message})");
            if (e.Message.Contains('\n')) return (null, e, "the refusal is more than one line");
            return (null, e, null);
        }
        catch (Exception e)
        {
            return (null, null, $"threw {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
        }
    }
}
