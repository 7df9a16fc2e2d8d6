/*
 * Assembles a rig in one RigBuilder chain: bones that name their parents, slots that hang shapes
 * on bones, skins that swap colours, and clips that key bones and slots over time. These refer to
 * one another by name, so renaming a bone or slot means changing every string that mentions it.
 * DemoRigTests depends on the clip lengths, the skin names, the time of the hit event and the
 * moment the eyes close, so a change to any of those belongs in both places.
 */
using Hedgefire.Engine;

namespace Hedgefire.Engine.Tests.Rig;

/// <summary>
/// A small chunky character that proves the rig machinery: body, head, two arms, two legs and a crown,
/// clips "idle", "run", "attack", "win" and "lose", skins "0" (blue) and "1" (red). About 1.1 units tall,
/// feet on the origin, facing right.
/// </summary>
public static class DemoRigs
{
    /// <summary>
    /// Thickness given to every outline, in rig units: a little under 3 px at 96 px a unit. The
    /// local ink, differing only in case, is the colour.
    /// </summary>
    private const float Ink = 0.03f;

    /// <summary>A fresh copy of the demo character's rig.</summary>
    public static RigData Character() => Build();

    /// <summary>
    /// Bone offsets are measured from the parent, so heights add up: hip 0.4, body 0.42, head 0.82,
    /// crown 1.12. Slots are listed from back to front, the shadow first and the front arm last.
    /// The shadow hangs on root and everything else below base, so lose can tip the whole figure by
    /// turning base while the shadow stays flat on the ground.
    /// </summary>
    private static RigData Build()
    {
        var ink = DemoColors.Ink;
        var tunic = Fill.Vertical(DemoColors.HeroBlue, DemoColors.HeroBlueDark);
        var gold = Fill.Vertical(DemoColors.HeroGold, DemoColors.HeroGoldDark);
        var skin = Fill.Vertical(DemoColors.Skin, DemoColors.SkinShade);
        var boots = Fill.Vertical(DemoColors.EnemyDark, DemoColors.EnemyDarker);

        // Drawn downwards from the bone's origin, so turning the bone swings the leg from the hip.
        // The sole lies 0.385 below a hip that stands at 0.4, leaving 0.015 for the outline; the
        // boot sits slightly towards +x, the way the character faces.
        Shape[] Leg() =>
        [
            Shape.Capsule(Vector2.Zero, new(0, -0.3f), 0.07f, DemoColors.HeroBlueDark).WithOutline(ink, Ink),
            Shape.RoundedRect(new(0.025f, -0.34f), new(0.17f, 0.09f), 0.04f, boots).WithOutline(ink, Ink),
        ];
        // Hangs straight down from the shoulder at the bone's origin, with the hand at the lower
        // end. An angle of 0 is therefore an arm at rest, and the 150 in attack raises it
        // overhead.
        Shape[] Arm() =>
        [
            Shape.Capsule(Vector2.Zero, new(0, -0.24f), 0.06f, tunic).WithOutline(ink, Ink),
            Shape.Circle(new(0, -0.27f), 0.065f, skin).WithOutline(ink, Ink),
        ];

        // Keys start with their time in seconds. Every clip but lose brings each bone it keys back
        // to its first value, so it can loop without a jump; lose ends with base at 84 degrees,
        // leaving the figure on the ground. In attack the front arm is drawn back to 150 degrees
        // at 0.2 s and reaches -70 at 0.32 s, the moment hit is raised, so the two times must move
        // together. The two eye slots trade places at the same 0.5 s, so one of them is showing at
        // any time.
        return new RigBuilder("demo")
            .Bone("root")
            .Bone("base", "root")
            .Bone("hip", "base", y: 0.4f)
            .Bone("body", "hip", y: 0.02f)
            .Bone("head", "body", y: 0.4f)
            .Bone("crown", "head", y: 0.3f)
            .Bone("armBack", "body", x: -0.17f, y: 0.3f)
            .Bone("armFront", "body", x: 0.17f, y: 0.3f)
            .Bone("legBack", "hip", x: -0.09f)
            .Bone("legFront", "hip", x: 0.09f)
            .Slot("shadow", "root", Shape.Ellipse(Vector2.Zero, 0.32f, 0.08f, Fill.Radial(new Color(0, 0, 0, 0.35f), new Color(0, 0, 0, 0))))
            .Slot("legBack", "legBack", Leg())
            .Slot("armBack", "armBack", Arm())
            .Slot("legFront", "legFront", Leg())
            .Slot("body", "body",
                Shape.RoundedRect(new(0, 0.17f), new(0.44f, 0.4f), 0.15f, tunic).WithOutline(ink, Ink),
                Shape.Rect(new(0, 0.06f), new(0.44f, 0.06f), DemoColors.EnemyDark),
                Shape.RoundedRect(new(0, 0.06f), new(0.09f, 0.08f), 0.02f, gold))
            .Slot("head", "head",
                Shape.Circle(new(0, 0.14f), 0.2f, skin).WithOutline(ink, Ink),
                Shape.Circle(new(0.1f, 0.1f), 0.04f, DemoColors.Cheek.WithAlpha(0.7f)))
            .Slot("eyes", "head",
                Shape.Ellipse(new(0.08f, 0.17f), 0.025f, 0.04f, ink),
                Shape.Ellipse(new(-0.01f, 0.17f), 0.025f, 0.04f, ink))
            .Slot("eyesClosed", "head", [Shape.Line(new(-0.04f, 0.16f), new(0.11f, 0.16f), 0.025f, ink)], visible: false)
            .Slot("crown", "crown",
                Shape.Polygon(gold, new(-0.15f, -0.02f), new(0.15f, -0.02f), new(0.18f, 0.15f), new(0.08f, 0.07f),
                              new(0, 0.18f), new(-0.08f, 0.07f), new(-0.18f, 0.15f)).WithOutline(ink, Ink),
                Shape.Circle(new(0, 0.04f), 0.035f, DemoColors.HeroCape))
            .Slot("armFront", "armFront", Arm(), order: 1)
            .Skin("0")
            .Skin("1", s => s
                .Swap(DemoColors.HeroBlue, DemoColors.EnemyRed)
                .Swap(DemoColors.HeroBlueDark, DemoColors.EnemyRedDark))
            .Clip("idle", 1.0f, c => c.Ease(KeyEase.Smooth)
                .MoveY("body", (0, 0), (0.5f, -0.03f), (1, 0))
                .Scale("body", (0, 1, 1), (0.5f, 1.05f, 0.95f), (1, 1, 1))
                .Rotate("head", (0, 0), (0.5f, 4), (1, 0))
                .Rotate("armBack", (0, 0), (0.5f, -4), (1, 0))
                .Rotate("armFront", (0, 0), (0.5f, 4), (1, 0)))
            .Clip("run", 0.5f, c => c.Ease(KeyEase.Smooth)
                .Rotate("legBack", (0, 35), (0.25f, -35), (0.5f, 35))
                .Rotate("legFront", (0, -35), (0.25f, 35), (0.5f, -35))
                .Rotate("armBack", (0, -40), (0.25f, 40), (0.5f, -40))
                .Rotate("armFront", (0, 40), (0.25f, -40), (0.5f, 40))
                .MoveY("hip", (0, 0), (0.125f, 0.05f), (0.25f, 0), (0.375f, 0.05f), (0.5f, 0))
                .Rotate("body", (0, -8), (0.5f, -8))
                .Event(0.125f, "step").Event(0.375f, "step"))
            .Clip("attack", 0.6f, c => c.Ease(KeyEase.Smooth)
                .Rotate("armFront", (0, 0), (0.2f, 150), (0.32f, -70), (0.6f, 0))
                .Rotate("body", (0, 0), (0.2f, 10), (0.32f, -14), (0.6f, 0))
                .MoveX("body", (0, 0), (0.2f, -0.04f), (0.32f, 0.06f), (0.6f, 0))
                .Event(0.32f, "hit"))
            .Clip("win", 1.0f, c => c.Ease(KeyEase.Smooth)
                .MoveY("hip", (0, 0), (0.15f, -0.06f), (0.45f, 0.35f), (0.75f, 0), (0.85f, -0.04f), (1, 0))
                .Scale("body", (0, 1, 1), (0.15f, 1.1f, 0.9f), (0.45f, 0.94f, 1.08f), (0.75f, 1.1f, 0.9f), (1, 1, 1))
                .Rotate("armFront", (0, 0), (0.3f, 160), (0.8f, 160), (1, 0))
                .Rotate("armBack", (0, 0), (0.3f, -160), (0.8f, -160), (1, 0))
                .Rotate("legBack", (0, 0), (0.45f, 15), (0.75f, 0))
                .Rotate("legFront", (0, 0), (0.45f, -15), (0.75f, 0))
                .Event(0.75f, "land"))
            .Clip("lose", 0.8f, c => c.Ease(KeyEase.Smooth)
                // Tip over backwards about the feet, rising so the body ends lying on the ground, not in it.
                .Rotate("base", (0, 0), (0.15f, -8), (0.6f, 88), (0.7f, 80), (0.8f, 84))
                .MoveY("base", (0, 0), (0.15f, 0), (0.6f, 0.24f), (0.7f, 0.2f), (0.8f, 0.22f))
                .Rotate("head", (0, 0), (0.6f, 12), (0.8f, 8))
                .Move("crown", (0, 0, 0), (0.35f, 0.02f, 0.12f), (0.8f, 0.05f, -0.08f))
                .Rotate("crown", (0, 0), (0.8f, 35))
                .Rotate("armFront", (0, 0), (0.6f, 100), (0.8f, 90))
                .Rotate("armBack", (0, 0), (0.6f, 60), (0.8f, 50))
                .Hide("eyes", 0.5f).Show("eyesClosed", 0.5f))
            .Build();
    }
}

/// <summary>The demo character's colours: the game's own palette lives with the game, so the engine's tests keep theirs.</summary>
public static class DemoColors
{
    public static readonly Color Ink = Color.FromHex("#2b1d2e");
    public static readonly Color Skin = Color.FromHex("#ffd3a6");
    /// <summary>
    /// Second colour of the vertical fill that begins with Skin; HeroBlueDark, HeroGoldDark and
    /// EnemyDarker do the same for their lighter partners.
    /// </summary>
    public static readonly Color SkinShade = Color.FromHex("#e8a877");
    public static readonly Color Cheek = Color.FromHex("#ff9c8a");
    /// <summary>
    /// Skin "1" names this colour and HeroBlueDark in its swaps, not the slots that use them. A new
    /// part has to be drawn in one of these two to turn red with the rest.
    /// </summary>
    public static readonly Color HeroBlue = Color.FromHex("#3f8cff");
    public static readonly Color HeroBlueDark = Color.FromHex("#2457b8");
    public static readonly Color HeroGold = Color.FromHex("#ffd23f");
    public static readonly Color HeroGoldDark = Color.FromHex("#d99a14");
    /// <summary>
    /// Colours the small round stone on the crown; the rig has no cape.
    /// </summary>
    public static readonly Color HeroCape = Color.FromHex("#e0344a");
    /// <summary>
    /// This red and the darker one reach the character only through the swaps of skin "1"; no shape
    /// is built with them.
    /// </summary>
    public static readonly Color EnemyRed = Color.FromHex("#e8553a");
    public static readonly Color EnemyRedDark = Color.FromHex("#9e2c22");
    /// <summary>
    /// Used plain for the band across the body and as the first colour of the boots. No skin swaps
    /// it, so both look the same in "0" and "1".
    /// </summary>
    public static readonly Color EnemyDark = Color.FromHex("#4a3040");
    public static readonly Color EnemyDarker = Color.FromHex("#2e1c28");
}
