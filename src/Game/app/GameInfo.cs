namespace Fendrake;

/// <summary>Names the whole game shares.</summary>
public static class GameInfo
{
    public const string Title = "Hedgefire";
}
