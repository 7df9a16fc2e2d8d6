namespace Fendrake;

/// <summary>A normal enemy, or a dragon that costs the party power when beaten.</summary>
public enum EnemyType
{
    normal = 0,
    dragon = 1,
}
