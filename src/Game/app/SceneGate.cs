namespace Fendrake;

/// <summary>
/// Checks a scene before the app manager starts loading it, so content that cannot be built (a broken level file)
/// is refused while the player is still on the screen they came from. Each check returns a problem, or null.
/// </summary>
public sealed class SceneGate
{
    private readonly List<Func<string, string?>> checks = [];

    public void Add(Func<string, string?> check) => checks.Add(check);

    /// <summary>The first problem any check finds with the scene; null when it may be loaded.</summary>
    public string? Check(string sceneName)
    {
        foreach (var check in checks)
            if (check(sceneName) is { } problem) return problem;
        return null;
    }
}
