using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// A power number in a small badge beside its owner, with the operation it applies when it is used on
/// another box. The number may go to 0 or below; nothing clamps it.
/// </summary>
public sealed class NumberBox : Component
{
    /// <summary>The power.</summary>
    public int number;
    /// <summary>The operation applied with this box, and the way its number is written.</summary>
    public TypeBox typeBox;
    /// <summary>Where the number is written.</summary>
    public WorldText? numberText;
    public GameObject? bossUI;
    public GameObject? trapUI;
    public GameObject? otherUI;
    /// <summary>The object the box belongs to: first its node, then the occupant; its "numberPoint" child is the anchor.</summary>
    public GameObject? linkTo;

    protected override void Start() => ShowText();

    public void SetEnemyBossUI() => ShowFrame(bossUI);

    public void SetTrapUI() => ShowFrame(trapUI);

    public void SetOtherUI() => ShowFrame(otherUI);

    private void ShowFrame(GameObject? shown)
    {
        foreach (var frame in new[] { bossUI, trapUI, otherUI })
            frame?.SetActive(frame == shown);
    }

    /// <summary>Applies a value with an operation, then rewrites the number.</summary>
    public void updateUI(int value, TypeBox type)
    {
        number = Apply(number, value, type);
        ShowText();
    }

    /// <summary>
    /// The arithmetic of the operations, not clamped to any game range (a power may go below zero), but held to the
    /// ends of a 32-bit integer: a huge power stays huge instead of wrapping round to a negative one.
    /// </summary>
    public static int Apply(int number, int value, TypeBox type) => type switch
    {
        TypeBox.Normal => value,
        TypeBox.Addition => Held((long)number + value),
        TypeBox.Subtraction => Held((long)number - value),
        TypeBox.Multipcation => Held((long)number * value),
        // Integer division truncates toward zero, as the percentage rule wants.
        TypeBox.Division => Held((long)number * value / 100),
        _ => number,
    };

    private static int Held(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);

    /// <summary>Writes the number the way this box's own operation reads.</summary>
    public void ShowText()
    {
        if (numberText is not null) numberText.Text = Format(number, typeBox);
    }

    /// <summary>The written form of a number for an operation: 35, +10, -4, x3, -50%.</summary>
    public static string Format(int number, TypeBox type) => type switch
    {
        TypeBox.Addition => "+" + number,
        TypeBox.Subtraction => "-" + number,
        TypeBox.Multipcation => "x" + number,
        TypeBox.Division => "-" + number + "%",
        _ => number.ToString(System.Globalization.CultureInfo.InvariantCulture),
    };

    /// <summary>The world position of the linked object's "numberPoint" child (the object itself without one).</summary>
    public Vector3 PointWithObjectLinkTo()
    {
        if (linkTo is null || linkTo.IsDestroyed) return Transform.Position;
        return (linkTo.Transform.Find("numberPoint") ?? linkTo.Transform).Position;
    }

    /// <summary>Relinks the box to an occupant and puts it at the occupant's anchor.</summary>
    public void LinkAndPlace(GameObject owner)
    {
        linkTo = owner;
        Transform.Position = PointWithObjectLinkTo();
    }

    /// <summary>The anchor offset of an owner in its own frame: where the box sits relative to it.</summary>
    public static Vector3 AnchorOffset(GameObject owner)
    {
        var point = owner.Transform.Find("numberPoint");
        if (point is null) return Vector3.Zero;
        var local = owner.Transform.InverseTransformPoint(new Vector2(point.Position.X, point.Position.Y));
        return new Vector3(local, point.Position.Z - owner.Transform.Position.Z);
    }
}
