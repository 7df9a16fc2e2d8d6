using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// The toast checks' view of the achievement records: it reads the app manager's records on every call, so it
/// serves any scene (a level, the skin shop) and follows the records the manager holds now.
/// </summary>
public sealed class AchievementToasts(World world) : IAchievementToasts
{
    public IReadOnlyList<int>? Requests(string type) =>
        First(type) is { } data ? data.achievementLevels.Select(l => l.request).ToArray() : null;

    public void Show(string type)
    {
        if (First(type) is not { } data) return;
        world.FindObjectOfType<AchievementMessage>()?.Show(data);
    }

    private static AchievementData? First(string type)
    {
        if (!Enum.TryParse<AchievementType>(type, out var kind)) return null;
        foreach (var data in GameManager.instance?.achievementDatas ?? [])
            if (data.type == kind) return data;
        return null;
    }
}
