namespace Fendrake;

/// <summary>The operation of a power number. None of them clamps the result.</summary>
public enum TypeBox
{
    /// <summary>Replace the number.</summary>
    Normal = 0,
    Addition = 1,
    Subtraction = 2,
    Multipcation = 3,
    /// <summary>Keep the given percent, truncated toward zero.</summary>
    Division = 4,
}
