using System.Reflection;

namespace Fendrake;

/// <summary>Names the whole game shares.</summary>
public static class GameInfo
{
    public const string Title = "Hedgefire";

    /// <summary>The name as every title screen writes it (loading, menu, the house advert): one form throughout.</summary>
    public static string Logo => Title.ToUpperInvariant();

    /// <summary>The game's version, as the build stamped it (the <c>Version</c> property of Directory.Build.props).</summary>
    public static string Version { get; } =
        typeof(GameInfo).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";

    /// <summary>"Hedgefire 1.2.3": what --version prints and the settings screen's About line shows.</summary>
    public static string TitleAndVersion => $"{Title} {Version}";
}
