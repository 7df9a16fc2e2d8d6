using System.Globalization;
using Hedgefire.Engine;

namespace Fendrake.Art;

/// <summary>
/// The heroes' headwear, weapons and capes, and the twenty hero skins. Every skin swaps the armour and cape
/// colours and puts on its own crown (the king) or helmet (the soldiers); the pricier ones add flair: a glow
/// behind the head, a tinted blade, an emblem shield or wings on the back.
/// </summary>
internal static partial class HeroGear
{
    public const int SkinCount = 20;
    /// <summary>The highest power rank a party's soldiers wear on the board (their skins "0" to this).</summary>
    public const int SoldierRanks = 4;

    public static readonly string[] Skins = [.. Enumerable.Range(0, SkinCount).Select(i => i.ToString(CultureInfo.InvariantCulture))];

    private static Fill Steel => ArtShapes.G(ArtColors.Steel, ArtColors.SteelDark);
    private static Fill Gold => ArtShapes.G(Palette.HeroGold, Palette.HeroGoldDark);
    private static Fill CapeFill => ArtShapes.G(Palette.HeroCape, Palette.HeroCapeDark);
    private static Fill ArmourFill => ArtShapes.G(Palette.HeroBlue, Palette.HeroBlueDark);

    private static Shape Gem(Vector2 at, Color color, float r = 0.032f) => Shape.Circle(at, r, ArtShapes.G(color.Shade(0.3f), color)).Ol(0.018f);

    private static Shape Glow(Vector2 at, float rx, float ry, Color color, float alpha = 0.75f) => Shape.Ellipse(at, rx, ry, ArtShapes.Glow(color, alpha));

    private static Shape[] Mirror(Shape s) => [s, Flip(s)];

    // Left-right mirror about the head's centre line, for paired horns and wings.
    private static Shape Flip(Shape s) => s with
    {
        Center = new(-s.Center.X, s.Center.Y),
        Points = [.. s.Points.Reverse().Select(p => new Vector2(-p.X, p.Y))],
        Rotation = -s.Rotation,
    };

    // ---- weapons and capes ----

    /// <summary>A sword with its fist at the origin; a blade colour pair tints the blade and adds a soft glow about it.</summary>
    public static Shape[] Sword(float length = 0.3f, bool gold = false, Color? blade = null, Color? bladeDark = null)
    {
        var shapes = new List<Shape>();
        if (blade is { } b)
            shapes.Add(Glow(new(0, 0.04f + length * 0.55f), 0.1f, length * 0.62f, b, 0.55f));
        shapes.Add(Shape.Capsule(new(0, 0.04f), new(0, 0.04f + length), 0.036f,
            ArtShapes.G(blade ?? ArtColors.White, bladeDark ?? ArtColors.SteelDark)).Ol(0.03f));
        shapes.Add(Shape.Capsule(new(-0.075f, 0.04f), new(0.075f, 0.04f), 0.026f, gold ? Gold : ArtShapes.G(Palette.HeroGold, Palette.HeroGoldDark)).Ol(0.025f));
        shapes.Add(Shape.Circle(new(0, -0.04f), 0.03f, Gold).Ol(0.02f));
        return [.. shapes];
    }

    /// <summary>A round shield; a face colour pair and an emblem replace the plain armour-coloured face and boss.</summary>
    public static Shape[] RoundShield(float r = 0.13f, Color? face = null, Color? faceDark = null, Shape[]? emblem = null) =>
    [
        Shape.Circle(Vector2.Zero, r, ArtShapes.G(face ?? Palette.HeroBlue, faceDark ?? Palette.HeroBlueDark)).Ol(),
        Shape.Ring(Vector2.Zero, r - 0.025f, 0.03f, Palette.HeroGold),
        .. emblem ?? [Shape.Circle(Vector2.Zero, r * 0.3f, Gold).Ol(0.02f)],
    ];

    public static Shape[] Cape(float length, float flare) =>
    [
        Shape.Polygon(CapeFill, new(-0.15f, 0.03f), new(0.12f, 0.03f), new(0.06f, -length * 0.5f), new(0.02f, -length),
                      new(-0.14f - flare * 0.5f, -length - 0.02f), new(-0.2f - flare, -length + 0.03f)).Ol(),
    ];

    public static Shape[] Ermine() =>
    [
        Shape.RoundedRect(new(0, 0.0f), new(0.36f, 0.09f), 0.045f, ArtShapes.G(ArtColors.White, ArtColors.Steel)).Ol(),
        Shape.Circle(new(-0.08f, 0f), 0.014f, ArtColors.Ink), Shape.Circle(new(0.06f, 0f), 0.014f, ArtColors.Ink),
    ];

    /// <summary>Leathery wings from the shoulders, on the cape bone (y down from the neck); the far one peeks over the front shoulder.</summary>
    public static Shape[] BatWings(float size)
    {
        var fill = ArtShapes.G(ArtColors.DragonWing, ArtColors.DragonWingDark);
        Vector2 P(float x, float y) => new Vector2(x, y) * size;
        return
        [
            Shape.Polygon(fill, P(0.02f, 0.0f), P(0.14f, 0.2f), P(0.3f, 0.26f), P(0.26f, 0.14f), P(0.3f, 0.08f), P(0.12f, 0.02f)).Ol(),
            Shape.Polygon(fill, P(0.04f, 0.02f), P(-0.1f, 0.24f), P(-0.42f, 0.34f), P(-0.36f, 0.18f), P(-0.44f, 0.08f), P(-0.32f, 0.0f),
                          P(-0.36f, -0.12f), P(-0.16f, -0.08f)).Ol(),
            Shape.Line(P(-0.08f, 0.2f), P(-0.3f, 0.02f), 0.025f * size, ArtColors.DragonWingDark),
        ];
    }

    /// <summary>White feathered wings from the shoulders, on the cape bone: a fan of long feathers, the far wing's tips over the front shoulder.</summary>
    public static Shape[] FeatherWings(float size)
    {
        var fill = ArtShapes.G(ArtColors.White, ArtColors.PearlDark);
        var shapes = new List<Shape>();
        void Fan(float from, float to, int count, float length, float width)
        {
            for (int i = 0; i < count; i++)
            {
                float deg = from + (to - from) * i / (count - 1);
                float len = length * (1f - 0.12f * i);
                var dir = new Vector2(MathF.Cos(deg * MathF.PI / 180f), MathF.Sin(deg * MathF.PI / 180f));
                shapes.Add(Shape.Ellipse(dir * len * 0.5f * size, len * 0.55f * size, width * size, fill).Rotated(deg).Ol(0.035f));
            }
        }
        Fan(80f, 40f, 3, 0.3f, 0.05f);
        Fan(110f, 185f, 5, 0.56f, 0.065f);
        return [.. shapes];
    }

    // ---- the skins ----

    /// <summary>The colour swaps of a hero skin: armour and cape sets from <see cref="ArtColors"/>.</summary>
    public static void SwapColours(SkinBuilder s, int index)
    {
        if (index == 0) return;
        s.Swap(Palette.HeroBlue, ArtColors.ArmourSets[index * 2]).Swap(Palette.HeroBlueDark, ArtColors.ArmourSets[index * 2 + 1])
         .Swap(Palette.HeroCape, ArtColors.CapeSets[index * 2]).Swap(Palette.HeroCapeDark, ArtColors.CapeSets[index * 2 + 1]);
    }

    /// <summary>The slots the king's skin replaces: always the crown, and for the pricier skins a glow, a blade or wings.</summary>
    public static IEnumerable<(string Slot, Shape[] Shapes)> KingSlots(string skin, Vector2 headCenter)
    {
        yield return ("hat", Crown(skin));
        if (Aura(skin, 0.2f) is { } aura) yield return ("headBack", [.. aura.Select(s => s.Moved(headCenter))]);
        if (Blade(skin) is { } blade) yield return ("weapon", Sword(0.34f, gold: true, blade.Light, blade.Dark));
        if (Wings(skin, 1.3f) is { } wings) yield return ("cape", [.. wings, .. Cape(0.5f, 0.1f)]);
    }

    /// <summary>The slots a soldier's skin replaces: always the helmet, and for the pricier skins a glow, a blade, a shield or wings.</summary>
    public static IEnumerable<(string Slot, Shape[] Shapes)> SoldierSlots(string skin, Vector2 headCenter)
    {
        yield return ("hat", Helmet(skin));
        if (Aura(skin, 0.19f) is { } aura) yield return ("headBack", [.. aura.Select(s => s.Moved(headCenter))]);
        if (Blade(skin) is { } blade) yield return ("weapon", Sword(0.3f, false, blade.Light, blade.Dark));
        if (Shield(skin, 0.11f) is { } shield) yield return ("offhand", shield);
        if (Wings(skin, 0.72f) is { } wings) yield return ("cape", [.. wings, .. Cape(0.26f, 0.02f)]);
    }

    private static (Color Light, Color Dark)? Blade(string skin) => skin switch
    {
        "6" => (ArtColors.Ice, ArtColors.IceDark),
        "9" => (ArtColors.ShadowBlade, ArtColors.ShadowBladeDark),
        "13" => (ArtColors.Emerald, ArtColors.EmeraldDark),
        "15" => (ArtColors.Bolt, ArtColors.BoltDark),
        "17" => (ArtColors.Ember, ArtColors.EmberDark),
        "18" => (ArtColors.Starlight, ArtColors.StarlightDark),
        "19" => (ArtColors.Glow, Palette.HeroGoldDark),
        _ => null,
    };

    private static Shape[]? Wings(string skin, float size) => skin switch
    {
        "17" => BatWings(size),
        "19" => FeatherWings(size),
        _ => null,
    };

    // A soft light behind the head, about the head's centre; drawn before the face so it never covers it.
    private static Shape[]? Aura(string skin, float hr) => skin switch
    {
        "9" => [Glow(new(0, hr * 0.8f), hr * 2.1f, hr * 1.9f, ArtColors.ShadowBlade)],
        "10" => [Glow(new(0, hr * 0.6f), hr * 2.3f, hr * 2.2f, Palette.UiYellow, 0.7f), .. SunRays(new(0, hr * 0.2f), hr * 1.15f, hr * 2f)],
        "13" => [Glow(new(0, hr * 0.9f), hr * 1.9f, hr * 1.8f, ArtColors.Emerald, 0.6f)],
        "15" => [Glow(new(0, hr * 0.9f), hr * 2.1f, hr * 1.9f, ArtColors.Bolt)],
        "18" => [Glow(new(0, hr * 0.8f), hr * 2.2f, hr * 2f, ArtColors.StarlightDark),
                 Shape.Star(new(-hr * 1.3f, hr * 1.6f), 0.05f, 0.022f, 4, ArtColors.Starlight),
                 Shape.Star(new(hr * 1.35f, hr * 1.2f), 0.04f, 0.018f, 4, ArtColors.Starlight)],
        "19" => [Glow(new(0, hr), hr * 2.4f, hr * 2.2f, ArtColors.Glow, 0.9f),
                 Shape.Ring(new(0, hr * 0.4f), hr * 1.45f, 0.03f, Palette.HeroGold.WithAlpha(0.8f))],
        _ => null,
    };

    // Separate rays fanned over the head, so they read as sunlight rather than hair.
    private static Shape[] SunRays(Vector2 c, float from, float to)
    {
        var fill = ArtShapes.G(Palette.UiYellow, Palette.UiOrange);
        var rays = new Shape[9];
        for (int i = 0; i < rays.Length; i++)
        {
            float a = (-10f + 200f * i / (rays.Length - 1)) * MathF.PI / 180f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var side = new Vector2(-dir.Y, dir.X) * (to - from) * 0.2f;
            float reach = i % 2 == 0 ? to : from + (to - from) * 0.75f;
            rays[i] = Shape.Polygon(fill, c + dir * from - side, c + dir * from + side, c + dir * reach).Ol(0.03f);
        }
        return rays;
    }

    private static Shape[]? Shield(string skin, float r) => skin switch
    {
        "7" => RoundShield(r, ArtColors.Ruby, Palette.EnemyRedDark, [Shape.Star(Vector2.Zero, r * 0.5f, r * 0.22f, 5, Gold).Ol(0.02f)]),
        "9" => RoundShield(r, ArtColors.DarkSteel, ArtColors.DarkSteelDeep, [Gem(Vector2.Zero, ArtColors.ShadowBlade, r * 0.32f)]),
        "13" => RoundShield(r, ArtColors.Emerald, ArtColors.EmeraldDark, [Gem(Vector2.Zero, Palette.HeroGold, r * 0.32f)]),
        "14" => RoundShield(r, ArtColors.Wood, ArtColors.WoodDark,
            [Shape.Rect(Vector2.Zero, new(r * 1.7f, 0.03f), ArtColors.WoodDark), Shape.Circle(Vector2.Zero, r * 0.34f, Steel).Ol(0.02f)]),
        "15" => RoundShield(r, null, null, [Bolt(Vector2.Zero, r * 1.3f)]),
        "17" => RoundShield(r, ArtColors.DragonScale, ArtColors.DragonScaleDark, [Gem(Vector2.Zero, ArtColors.Ember, r * 0.32f)]),
        "18" => RoundShield(r, null, null, [Shape.Star(Vector2.Zero, r * 0.55f, r * 0.24f, 5, ArtShapes.G(ArtColors.Starlight, Palette.UiYellow)).Ol(0.02f)]),
        "19" => RoundShield(r, Palette.HeroGold, Palette.HeroGoldDark, [Gem(Vector2.Zero, ArtColors.Ruby, r * 0.32f)]),
        _ => null,
    };

    // A zigzag lightning bolt about its centre, h tall.
    private static Shape Bolt(Vector2 c, float h)
    {
        float u = h / 0.26f;
        Vector2 P(float x, float y) => c + new Vector2(x, y - 0.13f) * u;
        return Shape.Polygon(ArtShapes.G(ArtColors.Bolt, ArtColors.BoltDark),
            P(0.02f, 0.26f), P(-0.05f, 0.11f), P(-0.005f, 0.11f), P(-0.035f, 0f), P(0.05f, 0.15f), P(0.005f, 0.15f), P(0.045f, 0.26f)).Ol(0.022f);
    }
}
