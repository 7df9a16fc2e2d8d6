namespace Fendrake;

/// <summary>The two looks a hero's clips come in: as usual, and while the party is poisoned.</summary>
public enum AnimationHeroType
{
    normal = 0,
    poison = 1,
}
