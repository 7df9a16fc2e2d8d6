/*
 * Assembles a two-legged character as a RigBuilder from the measurements, colours and shapes in a
 * HumanoidLook. Create makes the limb shapes, lays out the bones, hangs the slots on them and then
 * calls AddClips; AddRescue is a separate step for callers whose character can be freed. Bones,
 * slots and clips are tied together only by name strings, so a renamed bone or slot must be
 * renamed in the clips too. Clip keys are offsets from the rest pose set by the bones, which lets
 * the same clips serve looks of different proportions.
 */
using Hedgefire.Engine;

namespace Fendrake.Art;

/// <summary>
/// Builds a two-legged character from a <see cref="HumanoidLook"/>: bones, attachments and every board clip.
/// Feet on the origin, facing right. Callers add skins and extra clips before building.
/// </summary>
internal static class HumanoidRig
{
    /// <summary>The clips every board character has.</summary>
    public static readonly string[] CommonClips = ["idle", "run", "attack", "attack2", "startAttack", "lose", "win", "idleBeaten"];

    public static RigBuilder Create(HumanoidLook look)
    {
        var ink = ArtColors.Ink;
        float bw = look.BodyWidth, bh = look.BodyHeight, hr = look.HeadRadius, ar = look.ArmRadius;
        var skin = ArtShapes.G(look.Skin, look.SkinShade);
        var armour = ArtShapes.G(look.Armour, look.ArmourDark);
        var boots = ArtShapes.G(look.Boots, look.Boots.Shade(-0.35f));
        // The head bone is at the neck, and hc is the head's centre measured from there. Shapes
        // drawn about the head's centre but hung on the head bone (HeadBack, HeadFront) must be
        // moved by hc; the hat bone already sits at hc, so Hat is used as it is.
        var hc = look.HeadCenter;

        // Drawn downwards from the hip joint. The sole ends at -LegLength - 0.05 and the hip is at
        // LegLength + 0.06, so the boot rests 0.01 above the origin, outline aside, whatever the
        // leg length. The boot is shifted 0.03 towards +x to point the toes forward.
        Shape[] Leg() =>
        [
            Shape.Capsule(Vector2.Zero, new(0, -look.LegLength + 0.04f), 0.068f, look.ArmourDark).Ol(),
            Shape.RoundedRect(new(0.03f, -look.LegLength - 0.005f), new(0.17f, 0.09f), 0.04f, boots).Ol(),
        ];
        // The hand is centred 0.22 below the shoulder, the same distance as the offhand and weapon
        // bones below; change them together or held things leave the fist.
        Shape[] Arm() =>
        [
            Shape.Capsule(Vector2.Zero, new(0, -0.19f), ar, armour).Ol(),
            Shape.Circle(new(0, -0.22f), ar + 0.012f, skin).Ol(),
        ];

        // The offsets 0.02 and bh repeat the sum in HumanoidLook.HeadY, which places the badge, so
        // they must change together. With the default look the hip is at 0.28, the neck at 0.6 and
        // the top of the head at 0.961; numberPoint is then at 1.261, or about 0.68 world units
        // after the root's 0.54 scale. The badge and the shadow hang on root, which the clips here
        // leave alone, so they stay put while the body hops or tips over.
        var b = new RigBuilder(look.Name)
            .Bone("root", scaleX: look.Scale, scaleY: look.Scale)
            .Bone("base", "root")
            .Bone("hip", "base", y: look.HipY)
            .Bone("body", "hip", y: 0.02f)
            .Bone("head", "body", y: bh)
            .Bone("hat", "head", x: hc.X, y: hc.Y)
            .Bone("cape", "body", y: bh - 0.02f)
            .Bone("armBack", "body", x: -bw / 2 + 0.05f, y: bh - 0.07f)
            .Bone("offhand", "armBack", y: -0.22f)
            .Bone("armFront", "body", x: bw / 2 - 0.05f, y: bh - 0.07f)
            .Bone("weapon", "armFront", y: -0.22f, rotation: -30f)
            .Bone("legBack", "hip", x: -0.09f)
            .Bone("legFront", "hip", x: 0.09f)
            .Bone("numberPoint", "root", y: look.HeadTop + look.BadgeGap)
            .Slot("shadow", "root", [ArtShapes.Shadow(0.34f, 0.09f)], order: -3)
            .Slot("behind", "root", look.Behind, order: -2)
            .Slot("cape", "cape", look.Back, order: -1);
        // Only the leg slots are left out. The leg bones stay, so clips that turn them still find
        // their targets.
        if (!look.HideLegs) b.Slot("legBack", "legBack", Leg());
        // Slots of equal order rely on the sequence in which they are added. At 0 the thing held
        // is behind the body, which is added later; at 1 it is in front of the body but still
        // behind the weapon and front arm, which are added after it at the same order.
        b.Slot("armBack", "armBack", Arm())
            .Slot("offhand", "offhand", look.Offhand, order: look.OffhandInFront ? 1 : 0);
        if (!look.HideLegs) b.Slot("legFront", "legFront", Leg());
        // The torso follows both legs and the back arm so that it covers their joints. The closed
        // eyes start hidden and wait for a clip to swap them with the open ones. A mean look keeps
        // the cheek but makes it fully transparent. The weapon is added before the front arm, so
        // the fist closes over the grip. Looks with empty shape arrays still get their slots,
        // which keeps the slot names the same across characters.
        b.Slot("body", "body",
                Shape.RoundedRect(new(0, bh / 2), new(bw, bh), MathF.Min(bw, bh) * 0.38f, armour).Ol(),
                Shape.Rect(new(0, 0.07f), new(bw - 0.02f, 0.055f), look.Boots),
                Shape.RoundedRect(new(0.02f, 0.07f), new(0.09f, 0.08f), 0.02f, ArtShapes.G(look.Trim, look.Trim.Shade(-0.25f))).Ol(0.02f),
                ArtShapes.Shine(new(-bw * 0.2f, bh * 0.72f), bw * 0.22f, bh * 0.16f, 0.35f))
            .Slot("bodyFront", "body", look.BodyFront)
            .Slot("headBack", "head", look.HeadBack.Select(s => s.Moved(hc)))
            .Slot("head", "head",
                Shape.Circle(hc, hr, skin).Ol(),
                ArtShapes.Shine(hc + new Vector2(-hr * 0.35f, hr * 0.45f), hr * 0.45f, hr * 0.28f, 0.4f),
                Shape.Circle(hc + new Vector2(hr * 0.55f, -hr * 0.3f), hr * 0.2f, Palette.Cheek.WithAlpha(look.Mean ? 0f : 0.65f)))
            .Slot("eyes", "head", Eyes(look, hc, hr))
            .Slot("eyesClosed", "head",
                [Shape.Line(hc + new Vector2(0.0f, 0.02f), hc + new Vector2(0.09f, 0.02f), 0.025f, ink),
                 Shape.Line(hc + new Vector2(-0.11f, 0.02f), hc + new Vector2(-0.05f, 0.02f), 0.025f, ink)], visible: false)
            .Slot("mouth", "head", Mouth(look, hc, hr))
            .Slot("headFront", "head", look.HeadFront.Select(s => s.Moved(hc)))
            .Slot("hat", "hat", look.Hat)
            .Slot("front", "root", look.Front, order: 2)
            .Slot("weapon", "weapon", look.Weapon, order: 1)
            .Slot("armFront", "armFront", Arm(), order: 1);
        AddClips(b);
        return b;
    }

    private static Shape[] Eyes(HumanoidLook look, Vector2 hc, float hr)
    {
        var ink = ArtColors.Ink;
        // Both eyes are shifted towards +x because the face is turned that way: for hr = 0.19 they
        // sit at about +0.080 and -0.023 from the centre. Their spacing follows the head's radius,
        // but their size is fixed.
        var front = hc + new Vector2(hr * 0.42f, hr * 0.08f);
        var back = hc + new Vector2(-hr * 0.12f, hr * 0.08f);
        var eyes = new List<Shape>
        {
            Shape.Ellipse(front, 0.028f, 0.042f, ink), Shape.Ellipse(back, 0.026f, 0.04f, ink),
            Shape.Circle(front + new Vector2(0.01f, 0.016f), 0.011f, Color.White),
            Shape.Circle(back + new Vector2(0.01f, 0.016f), 0.01f, Color.White),
        };
        if (look.Mean)
        {
            // Brows that dip towards the nose read as a scowl at any size.
            eyes.Add(Shape.Line(front + new Vector2(-0.045f, 0.07f), front + new Vector2(0.04f, 0.045f), 0.03f, ink));
            eyes.Add(Shape.Line(back + new Vector2(-0.04f, 0.045f), back + new Vector2(0.045f, 0.07f), 0.03f, ink));
        }
        return [.. eyes];
    }

    private static Shape[] Mouth(HumanoidLook look, Vector2 hc, float hr)
    {
        var at = hc + new Vector2(hr * 0.2f, -hr * 0.42f);
        // The smile is the bottom of a ring: it starts at 215 degrees and sweeps 110 to end at
        // 325, evenly about 270, straight down. Raising the ring's centre by 0.03 brings the curve
        // back to the level of the mouth.
        return look.Mean
            ? [Shape.Line(at + new Vector2(-0.05f, 0.01f), at + new Vector2(0.05f, -0.005f), 0.024f, ArtColors.Ink)]
            : [Shape.Ring(at + new Vector2(0, 0.03f), 0.045f, 0.022f, ArtColors.Ink, 215f, 110f)];
    }

    /// <summary>Every common clip, keyed on the standard bones.</summary>
    private static void AddClips(RigBuilder b)
    {
        // Defines the eight clips named in CommonClips; keep the two in step. Keys are (time,
        // value), or (time, x, y) for Scale and Move. Idle, run and idleBeaten end on their first
        // values so that they loop without a jump, while lose ends lying down. Turns add up along
        // the bones: at the hit in "attack", body -14, arm 55, the weapon's resting -30 and its
        // key -110 make -99, which points the blade almost straight ahead. Move a hit event
        // together with its keys. Wherever the eyes are hidden, eyesClosed must be shown at the
        // same time.
        b.Clip("idle", 1.2f, c => c.Ease(KeyEase.Smooth)
                .MoveY("body", (0, 0), (0.6f, -0.025f), (1.2f, 0))
                .Scale("body", (0, 1, 1), (0.6f, 1.05f, 0.95f), (1.2f, 1, 1))
                .Rotate("head", (0, 0), (0.6f, 4), (1.2f, 0))
                .Rotate("armBack", (0, 0), (0.6f, -6), (1.2f, 0))
                .Rotate("armFront", (0, 0), (0.6f, 6), (1.2f, 0))
                .Rotate("cape", (0, 0), (0.6f, -5), (1.2f, 0)))
            .Clip("run", 0.5f, c => c.Ease(KeyEase.Smooth)
                .Rotate("legBack", (0, 35), (0.25f, -35), (0.5f, 35))
                .Rotate("legFront", (0, -35), (0.25f, 35), (0.5f, -35))
                .Rotate("armBack", (0, -40), (0.25f, 40), (0.5f, -40))
                .Rotate("armFront", (0, 40), (0.25f, -40), (0.5f, 40))
                .MoveY("hip", (0, 0), (0.125f, 0.06f), (0.25f, 0), (0.375f, 0.06f), (0.5f, 0))
                .Rotate("body", (0, -9), (0.5f, -9))
                .Rotate("cape", (0, 18), (0.125f, 26), (0.25f, 18), (0.375f, 26), (0.5f, 18))
                .Event(0.125f, "step").Event(0.375f, "step"))
            // Raise, chop down through the front, recover: the hit lands as the blade passes the front.
            .Clip("attack", 0.6f, c => c.Ease(KeyEase.Smooth)
                .Rotate("armFront", (0, 0), (0.22f, 185), (0.32f, 55), (0.6f, 0))
                .Rotate("weapon", (0, 0), (0.22f, -120), (0.32f, -110), (0.6f, 0))
                .Rotate("body", (0, 0), (0.22f, 10), (0.32f, -14), (0.6f, 0))
                .MoveX("body", (0, 0), (0.22f, -0.05f), (0.32f, 0.07f), (0.6f, 0))
                .Scale("body", (0, 1, 1), (0.22f, 0.95f, 1.06f), (0.32f, 1.08f, 0.92f), (0.6f, 1, 1))
                .Event(0.32f, "hit"))
            // A lunge and thrust straight ahead.
            .Clip("attack2", 0.55f, c => c.Ease(KeyEase.Smooth)
                .Rotate("armFront", (0, 0), (0.18f, -25), (0.28f, 95), (0.55f, 0))
                .Rotate("weapon", (0, 0), (0.18f, -60), (0.28f, -125), (0.55f, 0))
                .MoveX("hip", (0, 0), (0.18f, -0.05f), (0.28f, 0.1f), (0.55f, 0))
                .Rotate("body", (0, 0), (0.18f, 8), (0.28f, -16), (0.55f, 0))
                .Rotate("legFront", (0, 0), (0.28f, 30), (0.55f, 0))
                .Rotate("legBack", (0, 0), (0.28f, -25), (0.55f, 0))
                .Event(0.28f, "hit"))
            // The wind-up before a fight: crouch, weapon up, a little hop.
            .Clip("startAttack", 0.5f, c => c.Ease(KeyEase.Smooth)
                .MoveY("hip", (0, 0), (0.15f, -0.05f), (0.3f, 0.08f), (0.42f, 0), (0.5f, 0))
                .Scale("body", (0, 1, 1), (0.15f, 1.12f, 0.88f), (0.3f, 0.92f, 1.1f), (0.42f, 1.06f, 0.95f), (0.5f, 1, 1))
                .Rotate("armFront", (0, 0), (0.3f, 120), (0.5f, 0))
                .Rotate("weapon", (0, 0), (0.3f, -50), (0.5f, 0))
                .Rotate("armBack", (0, 0), (0.3f, -50), (0.5f, 0))
                .Rotate("body", (0, 0), (0.3f, 8), (0.5f, 0)))
            // Tip over backwards about the feet, rising so the body lies on the ground, not in it.
            .Clip("lose", 0.8f, c => c.Ease(KeyEase.Smooth)
                .Rotate("base", (0, 0), (0.15f, -8), (0.6f, 88), (0.7f, 80), (0.8f, 84))
                .MoveY("base", (0, 0), (0.15f, 0), (0.6f, 0.2f), (0.7f, 0.17f), (0.8f, 0.19f))
                .Rotate("head", (0, 0), (0.6f, 12), (0.8f, 8))
                .Move("hat", (0, 0, 0), (0.35f, 0.04f, 0.14f), (0.8f, 0.08f, -0.06f))
                .Rotate("hat", (0, 0), (0.8f, 40))
                .Rotate("armFront", (0, 0), (0.6f, 100), (0.8f, 90))
                .Rotate("armBack", (0, 0), (0.6f, 60), (0.8f, 50))
                .Rotate("legFront", (0, 0), (0.6f, 25), (0.8f, 20))
                .Hide("eyes", 0.5f).Show("eyesClosed", 0.5f))
            .Clip("win", 1.0f, c => c.Ease(KeyEase.Smooth)
                .MoveY("hip", (0, 0), (0.15f, -0.06f), (0.45f, 0.3f), (0.75f, 0), (0.85f, -0.04f), (1, 0))
                .Scale("body", (0, 1, 1), (0.15f, 1.1f, 0.9f), (0.45f, 0.94f, 1.08f), (0.75f, 1.1f, 0.9f), (1, 1, 1))
                .Rotate("armFront", (0, 0), (0.3f, 165), (0.8f, 165), (1, 0))
                .Rotate("armBack", (0, 0), (0.3f, -165), (0.8f, -165), (1, 0))
                .Rotate("legBack", (0, 0), (0.45f, 15), (0.75f, 0))
                .Rotate("legFront", (0, 0), (0.45f, -15), (0.75f, 0))
                .Event(0.75f, "land"))
            // Slumped, swaying and dizzy after losing a fight.
            .Clip("idleBeaten", 1.6f, c => c.Ease(KeyEase.Smooth)
                .Rotate("body", (0, -14), (0.8f, -8), (1.6f, -14))
                .Rotate("head", (0, -18), (0.4f, -10), (0.8f, -22), (1.2f, -12), (1.6f, -18))
                .MoveY("hip", (0, -0.04f), (0.8f, -0.06f), (1.6f, -0.04f))
                .Rotate("armFront", (0, 12), (0.8f, 4), (1.6f, 12))
                .Rotate("armBack", (0, -8), (0.8f, -2), (1.6f, -8))
                .Rotate("weapon", (0, 60), (1.6f, 60))
                .Rotate("hat", (0, -12), (0.8f, 8), (1.6f, -12))
                .Hide("eyes", 0).Show("eyesClosed", 0));
    }

    /// <summary>A joyful rescue: the binding falls away (hide it at once) and a double hop with waving arms.</summary>
    public static RigBuilder AddRescue(RigBuilder b, params string[] dropSlots) =>
        b.Clip("rescue", 1.2f, c =>
        {
            // The clip's name must equal HostageBindings.RescueClip, which looks it up by that
            // string. The hop and the arms are back at rest by 1.2, so a clip queued behind this
            // one starts from the normal pose. Only the first landing, at 0.5, raises "land".
            c.Ease(KeyEase.Smooth)
                .MoveY("hip", (0, 0), (0.1f, -0.05f), (0.3f, 0.26f), (0.5f, 0), (0.7f, 0.2f), (0.9f, 0), (1.2f, 0))
                .Scale("body", (0, 1, 1), (0.1f, 1.1f, 0.9f), (0.3f, 0.94f, 1.08f), (0.5f, 1.08f, 0.92f), (0.7f, 0.95f, 1.06f), (0.9f, 1.06f, 0.94f), (1.2f, 1, 1))
                .Rotate("armFront", (0, 0), (0.3f, 160), (0.5f, 130), (0.7f, 165), (1.0f, 140), (1.2f, 0))
                .Rotate("armBack", (0, 0), (0.3f, -160), (0.5f, -130), (0.7f, -165), (1.0f, -140), (1.2f, 0))
                .Event(0.5f, "land");
            // With no slot names given the clip is only the dance. HostageBindings hides its own
            // list of binding slots separately, so these keys cover just this clip.
            foreach (var s in dropSlots) c.Hide(s, 0.05f);
        });
}
