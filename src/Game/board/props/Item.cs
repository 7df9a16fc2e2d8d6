namespace Fendrake;

/// <summary>Kinds of support item; only <see cref="ChestProcess"/> behaves differently.</summary>
public enum Item
{
    Food = 0,
    Boom = 1,
    Shield = 2,
    ChestProcess = 3,
}
