using Hedgefire.Engine;

namespace Fendrake.Art;

/// <summary>
/// What tells one chunky two-legged character from another: proportions, colours and the shapes worn on the
/// head, in the hands and on the back. Design units: a soldier stands about 1 tall before <see cref="Scale"/>.
/// </summary>
internal sealed record HumanoidLook
{
    public required string Name { get; init; }
    /// <summary>Design units to world units (the root bone's scale).</summary>
    public float Scale { get; init; } = 0.54f;
    public float LegLength { get; init; } = 0.22f;
    public float BodyWidth { get; init; } = 0.42f;
    public float BodyHeight { get; init; } = 0.3f;
    public float HeadRadius { get; init; } = 0.19f;
    public float ArmRadius { get; init; } = 0.055f;
    public Color Skin { get; init; } = Palette.Skin;
    public Color SkinShade { get; init; } = Palette.SkinShade;
    public Color Armour { get; init; } = Palette.HeroBlue;
    public Color ArmourDark { get; init; } = Palette.HeroBlueDark;
    public Color Trim { get; init; } = Palette.HeroGold;
    public Color Boots { get; init; } = Palette.EnemyDark;
    /// <summary>Scowling brows and a flat mouth instead of a smile.</summary>
    public bool Mean { get; init; }
    /// <summary>On the head bone, about the head's centre.</summary>
    public Shape[] Hat { get; init; } = [];
    /// <summary>Behind the head (hair, ears), about the head's centre.</summary>
    public Shape[] HeadBack { get; init; } = [];
    /// <summary>In front of the face (tusks, beard), about the head's centre.</summary>
    public Shape[] HeadFront { get; init; } = [];
    /// <summary>In the front hand; +y points away from the fist.</summary>
    public Shape[] Weapon { get; init; } = [];
    /// <summary>In the back hand.</summary>
    public Shape[] Offhand { get; init; } = [];
    /// <summary>Draws the back hand's thing in front of the body (a shield held across it).</summary>
    public bool OffhandInFront { get; init; }
    /// <summary>Hangs from the shoulders behind everything (a cape); y down from the neck.</summary>
    public Shape[] Back { get; init; } = [];
    /// <summary>Over the torso (belts, ropes, a dress); the torso's bottom is y = 0.</summary>
    public Shape[] BodyFront { get; init; } = [];
    /// <summary>In front of everything, on the root (cage bars).</summary>
    public Shape[] Front { get; init; } = [];
    /// <summary>Behind everything, on the root (the back of a cage).</summary>
    public Shape[] Behind { get; init; } = [];
    /// <summary>Replaces the legs (a long dress hides them).</summary>
    public bool HideLegs { get; init; }
    /// <summary>How far above the top of the head the number badge sits, design units.</summary>
    public float BadgeGap { get; init; } = 0.3f;

    public float HipY => LegLength + 0.06f;
    public float HeadY => HipY + 0.02f + BodyHeight;
    public Vector2 HeadCenter => new(0.02f, HeadRadius * 0.9f);
    /// <summary>The top of the head (hat not counted), design units from the feet.</summary>
    public float HeadTop => HeadY + HeadCenter.Y + HeadRadius;
}
