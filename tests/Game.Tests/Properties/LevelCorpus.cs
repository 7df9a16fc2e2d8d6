using Fendrake;
using Hedgefire.Game.Tests.Levels;

namespace Hedgefire.Game.Tests.Properties;

/// <summary>The valid level files mutations start from: every authored level, and the samples that set every field.</summary>
internal static class LevelCorpus
{
    public static readonly IReadOnlyList<(string Name, string Text)> Files =
    [
        .. GameContent.List(LevelScenes.Folder).Select(p => (p, GameContent.ReadText(p)!)),
        .. LevelSamples.Rich.Cast<object[]>().Select((row, i) => ($"levels/Rich{i}.json", (string)row[0])),
    ];
}
