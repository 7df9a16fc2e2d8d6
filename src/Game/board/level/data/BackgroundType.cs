namespace Fendrake;

/// <summary>The theme of a level's backdrop; <see cref="nornal"/> places no scenery.</summary>
public enum BackgroundType
{
    nornal = 0,
    desert = 1,
    grass = 2,
    snow = 3,
    swamp = 4,
}
