using Fendrake.Art;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// The board's rigs by name: a known character ("king", "soldier", "enemy" or "enemy-goblin", "giant", "dragon",
/// "archer", "princess", "hostage") or prop ("thorn", "autoThorn", "teleport", "food", "bomb", "shield", "chest",
/// "item", "castle") gets its final rig from <see cref="CharacterRigs"/> or <see cref="PropRigs"/>. Any other name
/// gets a plain stand-in: a body, a head and an arm that visibly move, with every clip name the board plays.
/// </summary>
public static class BoardRigs
{
    /// <summary>Clip names and durations of a character: heroes, enemies, hostages and the princess.</summary>
    public static readonly (string Name, float Duration)[] CharacterClips =
    [
        ("idle", 1.0f), ("run", 0.5f), ("attack", 0.6f), ("attack2", 0.6f), ("startAttack", 0.4f),
        ("lose", 0.8f), ("win", 0.8f), ("rescue", 0.8f), ("idleBeaten", 0.8f), ("archery", 0.6f),
    ];

    /// <summary>
    /// The character rig of a name (see the class); for an unknown name a stand-in in a body colour, about
    /// <paramref name="height"/> units tall, feet on the origin (colours, height and crown apply to the stand-in only).
    /// </summary>
    public static RigData Character(string name, Color body, Color bodyDark, float height = 1f, bool crown = false) =>
        FinalCharacter(name) ?? StandIn(name, body, bodyDark, height, crown);

    /// <summary>The final rig of a character name, or null when the name is not one the board knows.</summary>
    public static RigData? FinalCharacter(string name) => name switch
    {
        "enemy" => CharacterRigs.Enemy("orc"),
        "boss" => CharacterRigs.Giant(),
        _ when CharacterRigs.EnemyLooks.Contains(name) => CharacterRigs.Enemy(name),
        _ => CharacterRigs.ByName(name) is { } rig && rig.Name != "flag" ? rig : null,
    };

    private static RigData StandIn(string name, Color body, Color bodyDark, float height, bool crown)
    {
        float s = height;
        var ink = Palette.Ink;
        var b = new RigBuilder(name)
            .Bone("root")
            .Bone("body", "root", y: 0.35f * s)
            .Bone("head", "body", y: 0.35f * s)
            .Bone("arm", "body", x: 0.18f * s, y: 0.15f * s)
            .Slot("shadow", "root", Shape.Ellipse(Vector2.Zero, 0.28f * s, 0.07f * s, new Color(0, 0, 0, 0.3f)))
            .Slot("body", "body", Shape.RoundedRect(Vector2.Zero, new(0.42f * s, 0.5f * s), 0.14f * s, Fill.Vertical(body, bodyDark)).WithOutline(ink, 0.03f))
            .Slot("head", "head", Shape.Circle(new(0, 0.1f * s), 0.19f * s, Fill.Vertical(Palette.Skin, Palette.SkinShade)).WithOutline(ink, 0.03f))
            .Slot("arm", "arm", [Shape.Capsule(Vector2.Zero, new(0, -0.22f * s), 0.05f * s, bodyDark).WithOutline(ink, 0.025f)], order: 1);
        if (crown)
            b.Slot("crown", "head", Shape.Star(new(0, 0.32f * s), 0.12f * s, 0.06f * s, 5, Palette.HeroGold).WithOutline(ink, 0.02f));
        b.Skin("0");
        Color[] tints = [Palette.UiGreen, Palette.UiPurple, Palette.UiOrange, Palette.UiRed];
        for (int i = 1; i <= 4; i++)
        {
            var t = tints[i - 1];
            b.Skin(i.ToString(System.Globalization.CultureInfo.InvariantCulture), k => k.Swap(body, t));
        }
        foreach (var (clip, d) in CharacterClips) b.Clip(clip, d, c => Keys(c, clip, d));
        return b.Build();
    }

    private static void Keys(ClipBuilder c, string clip, float d)
    {
        switch (clip)
        {
            case "run":
                c.MoveY("body", (0, 0), (d / 2, 0.05f), (d, 0)).Rotate("arm", (0, -30), (d / 2, 30), (d, -30));
                break;
            case "attack" or "attack2" or "startAttack" or "archery":
                c.Rotate("arm", (0, 0), (d / 2, 110), (d, 0)).Rotate("body", (0, 0), (d / 2, -8), (d, 0));
                break;
            case "lose":
                c.Rotate("body", (0, 0), (d, 85)).MoveY("body", (0, 0), (d, -0.2f));
                break;
            case "win" or "rescue":
                c.MoveY("body", (0, 0), (d / 2, 0.15f), (d, 0)).Rotate("arm", (0, 0), (d / 2, 160), (d, 0));
                break;
            case "idleBeaten":
                c.Rotate("head", (0, 0), (d / 2, 15), (d, 0));
                break;
            default:
                c.Scale("body", (0, 1, 1), (d / 2, 1.04f, 0.96f), (d, 1, 1));
                break;
        }
    }

    /// <summary>A node flag with the skins "codo" (red) and "coxanh" (blue).</summary>
    public static RigData Flag() => FlagRig.Build();

    /// <summary>
    /// The prop rig of a name (see the class) when it has every clip asked for; else a stand-in drawing
    /// <paramref name="look"/> with those clips (each 0.5 s).
    /// </summary>
    public static RigData Prop(string name, Shape look, params string[] clips)
    {
        if (PropRigs.ByName(name) is { } final && clips.All(c => final.FindClip(c) is not null)) return final;
        var b = new RigBuilder(name).Bone("root").Slot("look", "root", look).Skin("0");
        foreach (var clip in clips) b.Clip(clip, 0.5f, c => c.Scale("root", (0, 1, 1), (0.25f, 1.1f, 0.9f), (0.5f, 1, 1)));
        return b.Build();
    }
}
