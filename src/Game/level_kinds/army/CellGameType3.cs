using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// One cell of an army level's field. The line the player draws runs from the start cell through neighbouring
/// cells; a cell's neighbours are found once, when it is created, and only cells holding a squad count.
/// </summary>
public sealed class CellGameType3 : Component, IHintAnchor
{
    /// <summary>The orange of the start cell: (254, 181, 43).</summary>
    public static readonly Color DefaultStartColor = new(254f / 255f, 181f / 255f, 43f / 255f, 1f);
    /// <summary>The light blue of a cell on the line: (0, 216, 255).</summary>
    public static readonly Color DefaultSelectColor = new(0f, 216f / 255f, 1f, 1f);

    private static readonly Vector2[] Directions = [new(0, 1), new(0, -1), new(-1, 0), new(1, 0)];

    public CellGameType3? groundLeft;
    public CellGameType3? groundRight;
    public CellGameType3? groundUp;
    public CellGameType3? groundDown;
    /// <summary>The colour overlay over the cell, shown and tinted by the two colour operations.</summary>
    public Renderer2D? spriteColor;
    /// <summary>Level data: the line can only be started here.</summary>
    public bool isStartPoint;
    public Color startColor = DefaultStartColor;
    public Color selectColor = DefaultSelectColor;

    protected override void Awake()
    {
        float r = Width();
        var from = new Vector2(Transform.Position.X, Transform.Position.Y);
        var found = new CellGameType3?[4];
        for (int d = 0; d < Directions.Length; d++)
        {
            foreach (var hit in World.Physics.RaycastAll(from, Directions[d], r))
            {
                var other = hit.Collider?.GameObject.GetComponent<CellGameType3>();
                if (other is null || other == this) continue;
                // The first cell met decides: an empty one closes the way.
                found[d] = other.GameObject.GetComponentInChildren<HeroCell>() is not null ? other : null;
                break;
            }
        }
        (groundUp, groundDown, groundLeft, groundRight) = (found[0], found[1], found[2], found[3]);
    }

    protected override void Start() => setColorStart();

    /// <summary>The cell's width in the world, the reach of its neighbour search.</summary>
    private float Width() =>
        GetComponent<Collider2D>() is { } c ? c.Bounds.Width : ArmyField.CellSize * Transform.LossyScale.X;

    /// <summary>The start cell shows its orange; every other cell shows no colour.</summary>
    public void setColorStart()
    {
        if (spriteColor is null) return;
        spriteColor.GameObject.SetActive(isStartPoint);
        spriteColor.Tint = startColor;
    }

    /// <summary>A cell on the line shows the light blue.</summary>
    public void setColorSelect()
    {
        if (spriteColor is null) return;
        spriteColor.GameObject.SetActive(true);
        spriteColor.Tint = selectColor;
    }

    /// <summary>True when <paramref name="other"/> is one of the four neighbours.</summary>
    public bool CanConnectTo(CellGameType3? other) =>
        other is not null && (other == groundLeft || other == groundRight || other == groundUp || other == groundDown);

    /// <summary>The squad standing on the cell, none on an empty cell.</summary>
    public HeroCell? Squad => GetComponentInChildren<HeroCell>();
}
