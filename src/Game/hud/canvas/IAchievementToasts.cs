namespace Fendrake;

/// <summary>
/// What the toast checks need from the achievements screen: each kind's tier requests, in tier order, of its first
/// definition, and a way to pop its toast. The achievements screen installs it as a world service.
/// </summary>
public interface IAchievementToasts
{
    /// <summary>The tier requests of the first definition of <paramref name="type"/>; null when there is none.</summary>
    IReadOnlyList<int>? Requests(string type);

    /// <summary>Shows the toast of the first definition of <paramref name="type"/> when the scene has a toast display.</summary>
    void Show(string type);
}
