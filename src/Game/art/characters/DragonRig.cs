/*
 * Assembles the dragon in a single fluent chain: a bone tree, the slots that hang drawings on
 * those bones, and the clips that move them, closed by Build. The pieces are tied together by
 * name, so a renamed bone or slot has to change in the slots and clips too. Rotate, MoveX, MoveY
 * and Scale address bones, while Show and Hide address slots, and some names, such as fire, are
 * both. CharacterRigs reaches the code through its cache, and CharacterArt.Add then starts the
 * idle clip by default and puts the badge point at the numberPoint bone.
 */
using Hedgefire.Engine;

namespace Fendrake.Art;

/// <summary>
/// The dragon: a chubby red body on two stout legs, a neck and horned head, two bat wings and a three-part
/// tail. Feet on the origin, facing right, about 0.85 units tall. Its attack breathes a puff of fire.
/// </summary>
internal static class DragonRig
{
    /// <summary>
    /// GetOrAdd in CharacterRigs can run its factory more than once when threads race for the first
    /// dragon, keeping one result, so this must go on building from constants with no side effects.
    /// Bone offsets are relative to the parent: body at y 0.3 and a hip at -0.09 put the leg at
    /// 0.21, and the sole 0.24 below it comes to about ground level. Longer legs therefore need a
    /// higher body.
    /// </summary>
    public static RigData Build()
    {
        // Shared by the body, head, neck, thighs and tail, so one change recolours the whole hide.
        // Leg and Wing below capture these fills.
        var scale = ArtShapes.G(ArtColors.DragonScale, ArtColors.DragonScaleDark);
        // The fin on tail3 builds the same pair of colours by itself, so a new wing colour has to
        // be entered there too.
        var wing = ArtShapes.G(ArtColors.DragonWing, ArtColors.DragonWingDark);
        var belly = ArtShapes.G(ArtColors.DragonBelly, ArtColors.DragonBelly.Shade(-0.2f));
        var horn = ArtShapes.G(ArtColors.Tusk, ArtColors.RopeDark);
        // Outline width for the large parts; horns, eyes and the flame pass thinner ones so that
        // their small shapes stay readable.
        const float o = 0.04f;

        // Drawn from the hip at (0, 0) downwards, so that rotating the leg bone swings the whole
        // leg about its joint. Both leg slots call it and get arrays of their own; the run clip
        // drives them in opposition, 30 against -30 degrees, trading places at 0.25.
        Shape[] Leg() =>
        [
            Shape.Capsule(Vector2.Zero, new(0.01f, -0.15f), 0.065f, scale).Ol(o),
            Shape.RoundedRect(new(0.04f, -0.2f), new(0.16f, 0.08f), 0.035f, ArtShapes.G(ArtColors.DragonScaleDark, ArtColors.DragonScaleDark.Shade(-0.3f))).Ol(o),
            Shape.Triangle(new(0.1f, -0.23f), new(0.15f, -0.2f), new(0.11f, -0.17f), ArtColors.Tusk),
        ];
        // The shoulder is at (0, 0), the wing bone's pivot. Spread multiplies the height of the
        // upper points only, leaving widths and the lower edge alone: at 0.9 the tip drops from
        // 0.36 to 0.324 while its x stays -0.12. The strut uses the same factor, so it keeps
        // pointing at the tip. The back wing is called with 0.9 and darkened, which sets it behind
        // the front one.
        Shape[] Wing(float spread) =>
        [
            Shape.Polygon(wing, new(0, 0), new(-0.06f, 0.28f * spread), new(-0.12f, 0.36f * spread), new(-0.2f, 0.2f * spread),
                          new(-0.3f, 0.24f * spread), new(-0.32f, 0.06f), new(-0.18f, 0.02f)).Ol(o),
            Shape.Line(new(-0.01f, 0.02f), new(-0.12f, 0.35f * spread), 0.025f, ArtColors.DragonWingDark.Shade(-0.3f)),
        ];

        // The first two tail capsules end where the next tail bone joins, (-0.14, 0.02) and
        // (-0.12, 0.05), so their round ends hide the bend. The badge point and shadow hang on
        // root, which no clip moves, so they stay put when lose tips base over. Idle, run and
        // idleBeaten begin and end on equal keys and can repeat without a jump. In attack the
        // flame shows from 0.3 to 0.6 with the hit at 0.35; shift them together. Swap eyes and
        // eyesClosed as a pair, or the face shows both or neither.
        return new RigBuilder("dragon")
            .Bone("root")
            .Bone("base", "root")
            .Bone("body", "base", y: 0.3f)
            .Bone("wingBack", "body", x: -0.02f, y: 0.2f, rotation: 12f)
            .Bone("tail1", "body", x: -0.26f, y: -0.02f)
            .Bone("tail2", "tail1", x: -0.14f, y: 0.02f)
            .Bone("tail3", "tail2", x: -0.12f, y: 0.05f)
            .Bone("legBack", "body", x: -0.14f, y: -0.09f)
            .Bone("legFront", "body", x: 0.14f, y: -0.09f)
            .Bone("neck", "body", x: 0.17f, y: 0.12f)
            .Bone("head", "neck", x: 0.08f, y: 0.2f)
            .Bone("jaw", "head", x: 0.02f, y: -0.05f)
            .Bone("fire", "head", x: 0.24f, y: -0.04f)
            .Bone("wingFront", "body", x: 0.02f, y: 0.22f)
            .Bone("numberPoint", "root", y: 1.12f)
            .Slot("shadow", "root", [ArtShapes.Shadow(0.45f, 0.1f)], order: -3)
            .Slot("wingBack", "wingBack", Wing(0.9f).Select(s => s.Recolored(c => c.Shade(-0.2f))), order: -2)
            .Slot("tail3", "tail3",
                Shape.Capsule(Vector2.Zero, new(-0.1f, 0.04f), 0.035f, scale).Ol(o),
                Shape.Polygon(ArtShapes.G(ArtColors.DragonWing, ArtColors.DragonWingDark), new(-0.08f, 0.04f), new(-0.2f, 0.12f), new(-0.14f, -0.02f)).Ol(o))
            .Slot("tail2", "tail2", [Shape.Capsule(Vector2.Zero, new(-0.12f, 0.05f), 0.05f, scale).Ol(o)])
            .Slot("tail1", "tail1", [Shape.Capsule(new(0.04f, 0), new(-0.14f, 0.02f), 0.07f, scale).Ol(o)])
            .Slot("legBack", "legBack", Leg())
            .Slot("body", "body",
                Shape.Ellipse(new(0, 0.06f), 0.3f, 0.21f, scale).Ol(o),
                Shape.Ellipse(new(0.08f, 0.0f), 0.19f, 0.14f, belly),
                ArtShapes.Shine(new(-0.08f, 0.18f), 0.12f, 0.05f, 0.35f),
                Shape.Triangle(new(-0.2f, 0.2f), new(-0.16f, 0.3f), new(-0.1f, 0.24f), horn).Ol(0.025f),
                Shape.Triangle(new(-0.06f, 0.25f), new(-0.02f, 0.35f), new(0.04f, 0.26f), horn).Ol(0.025f))
            .Slot("neck", "neck", [Shape.Capsule(new(0, -0.02f), new(0.07f, 0.2f), 0.085f, scale).Ol(o), Shape.Capsule(new(0.05f, 0.0f), new(0.1f, 0.17f), 0.04f, belly)])
            .Slot("legFront", "legFront", Leg())
            .Slot("jaw", "jaw", [Shape.RoundedRect(new(0.1f, -0.02f), new(0.2f, 0.07f), 0.03f, belly).Ol(o)])
            .Slot("head", "head",
                Shape.Triangle(new(-0.1f, 0.07f), new(-0.22f, 0.2f), new(-0.04f, 0.11f), horn).Ol(0.03f),
                Shape.Triangle(new(-0.02f, 0.1f), new(-0.08f, 0.25f), new(0.04f, 0.12f), horn).Ol(0.03f),
                Shape.Circle(new(0, 0.02f), 0.13f, scale).Ol(o),
                Shape.RoundedRect(new(0.13f, -0.0f), new(0.22f, 0.12f), 0.05f, scale).Ol(o),
                Shape.Circle(new(0.2f, 0.03f), 0.014f, ArtColors.Ink),
                ArtShapes.Shine(new(-0.03f, 0.08f), 0.06f, 0.035f, 0.4f))
            .Slot("eyes", "head",
                Shape.Ellipse(new(0.04f, 0.05f), 0.045f, 0.05f, ArtColors.White).Ol(0.02f),
                Shape.Ellipse(new(0.055f, 0.05f), 0.022f, 0.035f, ArtColors.Ink),
                Shape.Line(new(-0.02f, 0.11f), new(0.09f, 0.09f), 0.03f, ArtColors.Ink))
            .Slot("eyesClosed", "head", [Shape.Line(new(0.0f, 0.05f), new(0.09f, 0.05f), 0.025f, ArtColors.Ink)], visible: false)
            .Slot("fire", "fire",
                [Shape.Ellipse(new(0.12f, 0), 0.16f, 0.09f, Fill.Radial(Palette.UiYellow, Palette.UiOrange)).Ol(0.03f),
                 Shape.Ellipse(new(0.05f, 0), 0.08f, 0.05f, Fill.Radial(ArtColors.White, Palette.UiYellow))], order: 1, visible: false)
            .Slot("wingFront", "wingFront", Wing(1f), order: 2)
            .Clip("idle", 1.2f, c => c.Ease(KeyEase.Smooth)
                .MoveY("body", (0, 0), (0.6f, -0.025f), (1.2f, 0))
                .Scale("body", (0, 1, 1), (0.6f, 1.04f, 0.96f), (1.2f, 1, 1))
                .Rotate("wingFront", (0, 0), (0.6f, 14), (1.2f, 0))
                .Rotate("wingBack", (0, 0), (0.6f, 10), (1.2f, 0))
                .Rotate("tail1", (0, 0), (0.6f, 8), (1.2f, 0))
                .Rotate("tail2", (0, 0), (0.6f, 14), (1.2f, 0))
                .Rotate("tail3", (0, 0), (0.6f, 18), (1.2f, 0))
                .Rotate("head", (0, 0), (0.6f, -6), (1.2f, 0)))
            .Clip("run", 0.5f, c => c.Ease(KeyEase.Smooth)
                .Rotate("legBack", (0, 30), (0.25f, -30), (0.5f, 30))
                .Rotate("legFront", (0, -30), (0.25f, 30), (0.5f, -30))
                .MoveY("body", (0, 0), (0.125f, 0.05f), (0.25f, 0), (0.375f, 0.05f), (0.5f, 0))
                .Rotate("wingFront", (0, -10), (0.125f, 30), (0.25f, -10), (0.375f, 30), (0.5f, -10))
                .Rotate("wingBack", (0, -10), (0.125f, 26), (0.25f, -10), (0.375f, 26), (0.5f, -10))
                .Rotate("tail2", (0, -10), (0.25f, 10), (0.5f, -10))
                .Rotate("body", (0, -5), (0.5f, -5))
                .Event(0.125f, "step").Event(0.375f, "step"))
            // Rear back, lunge and breathe fire; the hit lands with the flame.
            .Clip("attack", 0.7f, c => c.Ease(KeyEase.Smooth)
                .Rotate("neck", (0, 0), (0.2f, 25), (0.35f, -25), (0.7f, 0))
                .Rotate("head", (0, 0), (0.2f, 15), (0.35f, -15), (0.7f, 0))
                .Rotate("jaw", (0, 0), (0.2f, 0), (0.3f, -30), (0.55f, -30), (0.7f, 0))
                .MoveX("body", (0, 0), (0.2f, -0.04f), (0.35f, 0.06f), (0.7f, 0))
                .Scale("fire", (0.3f, 0.4f, 0.4f), (0.45f, 1.2f, 1.2f), (0.6f, 0.9f, 0.9f))
                .Show("fire", 0.3f).Hide("fire", 0.6f)
                .Event(0.35f, "hit"))
            // A spin of the tail into the foe.
            .Clip("attack2", 0.6f, c => c.Ease(KeyEase.Smooth)
                .Rotate("base", (0, 0), (0.15f, 8), (0.3f, -10), (0.6f, 0))
                .Rotate("tail1", (0, 0), (0.15f, 30), (0.3f, -40), (0.6f, 0))
                .Rotate("tail2", (0, 0), (0.15f, 30), (0.3f, -45), (0.6f, 0))
                .Rotate("tail3", (0, 0), (0.15f, 30), (0.3f, -50), (0.6f, 0))
                .Rotate("wingFront", (0, 0), (0.3f, 35), (0.6f, 0))
                .Rotate("jaw", (0, 0), (0.3f, -20), (0.6f, 0))
                .Event(0.3f, "hit"))
            .Clip("startAttack", 0.55f, c => c.Ease(KeyEase.Smooth)
                .Rotate("base", (0, 0), (0.25f, 14), (0.55f, 0))
                .Rotate("wingFront", (0, 0), (0.25f, 40), (0.55f, 0))
                .Rotate("wingBack", (0, 0), (0.25f, 36), (0.55f, 0))
                .Rotate("jaw", (0, 0), (0.25f, -35), (0.45f, -35), (0.55f, 0))
                .Rotate("neck", (0, 0), (0.25f, 15), (0.55f, 0))
                .Scale("body", (0, 1, 1), (0.1f, 1.1f, 0.9f), (0.25f, 0.95f, 1.06f), (0.55f, 1, 1)))
            .Clip("lose", 0.9f, c => c.Ease(KeyEase.Smooth)
                .Rotate("base", (0, 0), (0.15f, -6), (0.65f, 80), (0.75f, 72), (0.9f, 76))
                .MoveY("base", (0, 0), (0.65f, 0.2f), (0.75f, 0.16f), (0.9f, 0.18f))
                .Rotate("neck", (0, 0), (0.65f, -40), (0.9f, -35))
                .Rotate("wingFront", (0, 0), (0.65f, -50), (0.9f, -45))
                .Rotate("wingBack", (0, 0), (0.65f, -40), (0.9f, -35))
                .Rotate("tail2", (0, 0), (0.9f, -20))
                .Rotate("jaw", (0, 0), (0.65f, -20), (0.9f, -15))
                .Hide("eyes", 0.5f).Show("eyesClosed", 0.5f))
            .Clip("win", 1.0f, c => c.Ease(KeyEase.Smooth)
                .MoveY("body", (0, 0), (0.15f, -0.05f), (0.45f, 0.25f), (0.75f, 0), (1, 0))
                .Rotate("wingFront", (0, 0), (0.2f, 40), (0.35f, -10), (0.5f, 40), (0.65f, -10), (0.8f, 40), (1, 0))
                .Rotate("wingBack", (0, 0), (0.2f, 36), (0.35f, -10), (0.5f, 36), (0.65f, -10), (0.8f, 36), (1, 0))
                .Rotate("neck", (0, 0), (0.45f, 20), (1, 0))
                .Rotate("jaw", (0, 0), (0.45f, -25), (0.8f, -25), (1, 0))
                .Event(0.75f, "land"))
            .Clip("idleBeaten", 1.6f, c => c.Ease(KeyEase.Smooth)
                .Rotate("neck", (0, -30), (0.8f, -24), (1.6f, -30))
                .Rotate("head", (0, -15), (0.8f, -8), (1.6f, -15))
                .Rotate("wingFront", (0, -35), (0.8f, -28), (1.6f, -35))
                .Rotate("wingBack", (0, -30), (0.8f, -24), (1.6f, -30))
                .MoveY("body", (0, -0.03f), (0.8f, -0.05f), (1.6f, -0.03f))
                .Rotate("tail2", (0, -15), (1.6f, -15))
                .Hide("eyes", 0).Show("eyesClosed", 0))
            .Build();
    }
}
