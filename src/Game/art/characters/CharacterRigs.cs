using System.Collections.Concurrent;
using Hedgefire.Engine;

namespace Fendrake.Art;

/// <summary>
/// The board's characters as rigs. Every rig stands with its feet on the origin facing right and has the clips
/// <c>idle</c>, <c>run</c>, <c>attack</c>, <c>attack2</c>, <c>startAttack</c>, <c>lose</c>, <c>win</c> and
/// <c>idleBeaten</c> (attacks announce "hit" at the moment of impact); the heroes, the princess and the hostage
/// add <c>rescue</c> (the heroes cheer with it as they free someone), the archer <c>archery</c>. A bone named "numberPoint" sits above the head for the number badge.
/// The heroes wear skins "0" to "19". Rigs are immutable and shared: each is built once and handed out again.
/// </summary>
public static class CharacterRigs
{
    /// <summary>The looks <see cref="Enemy"/> knows.</summary>
    public static IReadOnlyList<string> EnemyLooks { get; } = ["orc", "goblin", "knight"];
    /// <summary>The skins of the king and the soldiers.</summary>
    public static IReadOnlyList<string> HeroSkins { get; } = HeroGear.Skins;
    /// <summary>Slots a rescue drops; hide them for good once the rescue has played.</summary>
    public static IReadOnlyList<string> BindingSlots { get; } = ["front", "behind", "bodyFront"];

    private static readonly ConcurrentDictionary<string, RigData> Built = new(StringComparer.Ordinal);

    public static RigData King() => Get("king", BuildKing);
    public static RigData Soldier() => Get("soldier", BuildSoldier);
    /// <summary>An enemy of a look ("orc", "goblin", "knight"); an unknown look gets the orc.</summary>
    public static RigData Enemy(string look)
    {
        string key = EnemyLooks.Contains(look) ? look : "orc";
        return Get("enemy-" + key, () => BuildEnemy(key));
    }
    public static RigData Archer() => Get("archer", BuildArcher);
    public static RigData Giant() => Get("giant", BuildGiant);
    public static RigData Dragon() => Get("dragon", DragonRig.Build);
    public static RigData Princess() => Get("princess", BuildPrincess);
    public static RigData Hostage() => Get("hostage", BuildHostage);

    /// <summary>A rig by its name ("king", "soldier", "enemy-orc", "archer", "giant", "dragon", "princess", "hostage", "flag"); null when unknown.</summary>
    public static RigData? ByName(string rigName) => rigName switch
    {
        "king" => King(), "soldier" => Soldier(), "archer" => Archer(), "giant" => Giant(), "dragon" => Dragon(),
        "princess" => Princess(), "hostage" => Hostage(), "flag" => FlagRig.Build(),
        _ when rigName.StartsWith("enemy-", StringComparison.Ordinal) && EnemyLooks.Contains(rigName[6..]) => Enemy(rigName[6..]),
        _ => null,
    };

    /// <summary>Where the number badge sits on a rig, in the character's local space (feet at the origin); zero for an unknown rig.</summary>
    public static Vector2 NumberPointOffset(string rigName)
    {
        var rig = ByName(rigName);
        return rig is null ? Vector2.Zero : new Skeleton(rig).BonePosition("numberPoint");
    }

    /// <summary>Where a bone of a rig stands in the character's local space (feet at the origin); zero for an unknown rig or bone.</summary>
    public static Vector2 BoneOffset(string rigName, string bone)
    {
        var rig = ByName(rigName);
        return rig?.FindBone(bone) is null ? Vector2.Zero : new Skeleton(rig).BonePosition(bone);
    }

    private static RigData Get(string name, Func<RigData> build) => Built.GetOrAdd(name, _ => build());

    // ---- the heroes ----

    private static RigData BuildKing()
    {
        var look = new HumanoidLook
        {
            Name = "king", LegLength = 0.27f, BodyHeight = 0.34f, BodyWidth = 0.44f, HeadRadius = 0.2f, BadgeGap = 0.4f,
            Hat = HeroGear.Crown("0"), Weapon = HeroGear.Sword(0.34f, gold: true), Back = HeroGear.Cape(0.5f, 0.1f),
            BodyFront = [.. HeroGear.Ermine().Select(s => s.Moved(new(0, 0.32f)))],
            Trim = Palette.HeroGold,
        };
        return HeroSkinned(HumanoidRig.AddRescue(HumanoidRig.Create(look)), skin => HeroGear.KingSlots(skin, look.HeadCenter)).Build();
    }

    private static RigData BuildSoldier()
    {
        var look = new HumanoidLook
        {
            Name = "soldier", Hat = HeroGear.Helmet("0"), Weapon = HeroGear.Sword(), Offhand = HeroGear.RoundShield(0.11f), OffhandInFront = true,
            Back = HeroGear.Cape(0.26f, 0.02f), Trim = ArtColors.Steel,
        };
        // On the board a soldier's skin is its party's power rank ("0" to "4"): those ranks keep the party's blue and
        // only earn finer helmets, so the king's men never turn into another colour of army as they grow.
        return HeroSkinned(HumanoidRig.AddRescue(HumanoidRig.Create(look)), skin => HeroGear.SoldierSlots(skin, look.HeadCenter),
            keepColoursThrough: HeroGear.SoldierRanks).Build();
    }

    // Skin "0" is the rig as authored; every other skin swaps colours (past keepColoursThrough) and replaces the
    // slots its gear names.
    private static RigBuilder HeroSkinned(RigBuilder b, Func<string, IEnumerable<(string Slot, Shape[] Shapes)>> gear, int keepColoursThrough = 0)
    {
        for (int i = 0; i < HeroGear.Skins.Length; i++)
        {
            int index = i;
            var slots = index > 0 ? gear(HeroGear.Skins[i]).ToList() : [];
            b.Skin(HeroGear.Skins[i], s =>
            {
                if (index > keepColoursThrough) HeroGear.SwapColours(s, index);
                foreach (var (slot, shapes) in slots) s.Slot(slot, shapes);
            });
        }
        return b;
    }

    // ---- the enemies ----

    private static RigData BuildEnemy(string look)
    {
        float hr = 0.19f;
        var l = look switch
        {
            "goblin" => new HumanoidLook
            {
                Name = "enemy-goblin", Scale = 0.5f, Mean = true, HeadRadius = 0.2f, BodyWidth = 0.38f,
                Skin = ArtColors.GoblinSkin, SkinShade = ArtColors.GoblinSkinShade,
                Armour = Palette.EnemyOrange, ArmourDark = Palette.EnemyRedDark, Trim = ArtColors.Leather, Boots = ArtColors.LeatherDark,
                HeadBack = EnemyGear.GoblinEars(0.2f), Hat = EnemyGear.GoblinCap(0.2f), Weapon = EnemyGear.Dagger(),
            },
            "knight" => new HumanoidLook
            {
                Name = "enemy-knight", Scale = 0.56f, Mean = true, BodyWidth = 0.44f,
                Armour = ArtColors.DarkSteel, ArmourDark = ArtColors.DarkSteelDeep, Trim = Palette.EnemyRed, Boots = Palette.EnemyDarker,
                Hat = EnemyGear.KnightHelm(hr), Weapon = EnemyGear.Axe(), Back = [.. HeroGear.Cape(0.3f, 0.04f).Select(s => s.Recolored(EnemyCape))],
            },
            _ => new HumanoidLook
            {
                Name = "enemy-orc", Scale = 0.55f, Mean = true, BodyWidth = 0.48f,
                Skin = ArtColors.OrcSkin, SkinShade = ArtColors.OrcSkinShade,
                Armour = ArtColors.Leather, ArmourDark = ArtColors.LeatherDark, Trim = ArtColors.DarkSteel, Boots = Palette.EnemyDarker,
                HeadBack = EnemyGear.OrcEars(hr), HeadFront = EnemyGear.Tusks(hr), Hat = EnemyGear.Mohawk(hr), Weapon = EnemyGear.Club(),
            },
        };
        return HumanoidRig.Create(l).Build();
    }

    private static Color EnemyCape(Color c) =>
        c == Palette.HeroCape ? Palette.EnemyRedDark : c == Palette.HeroCapeDark ? Palette.EnemyDarker : c;

    private static RigData BuildArcher()
    {
        var look = new HumanoidLook
        {
            Name = "archer", Scale = 0.52f, Mean = true, BodyWidth = 0.4f,
            Skin = ArtColors.GoblinSkin, SkinShade = ArtColors.GoblinSkinShade,
            Armour = ArtColors.Leather, ArmourDark = ArtColors.LeatherDark, Trim = Palette.EnemyOrange, Boots = Palette.EnemyDarker,
            HeadBack = EnemyGear.GoblinEars(0.19f), Hat = EnemyGear.Hood(0.19f), Offhand = EnemyGear.Bow(), Back = EnemyGear.Quiver(),
        };
        return HumanoidRig.Create(look)
            // Bow arm out, string hand drawn back to the cheek, loose: the arrow flies at "hit".
            .Clip("archery", 0.9f, c => c.Ease(KeyEase.Smooth)
                .Rotate("armBack", (0, 0), (0.25f, 90), (0.75f, 90), (0.9f, 0))
                .Rotate("offhand", (0, 0), (0.25f, -90), (0.75f, -90), (0.9f, 0))
                .Rotate("armFront", (0, 0), (0.25f, 80), (0.55f, 115), (0.6f, 60), (0.9f, 0))
                .Rotate("body", (0, 0), (0.25f, 6), (0.55f, 10), (0.6f, -6), (0.9f, 0))
                .MoveX("body", (0, 0), (0.55f, -0.03f), (0.6f, 0.03f), (0.9f, 0))
                .Event(0.58f, "hit"))
            .Build();
    }

    private static RigData BuildGiant()
    {
        float hr = 0.2f;
        var look = new HumanoidLook
        {
            Name = "giant", Scale = 0.78f, Mean = true, BodyWidth = 0.56f, BodyHeight = 0.34f, HeadRadius = hr, ArmRadius = 0.07f, LegLength = 0.2f,
            Skin = Palette.EnemySkin, SkinShade = Palette.EnemySkinShade,
            Armour = Palette.EnemyRed, ArmourDark = Palette.EnemyRedDark, Trim = ArtColors.Tusk, Boots = Palette.EnemyDarker,
            Hat = EnemyGear.GiantHelm(hr), HeadFront = EnemyGear.GiantBrow(hr), Weapon = EnemyGear.Club(0.38f, 0.1f), BadgeGap = 0.2f,
        };
        return HumanoidRig.Create(look).Build();
    }

    // ---- the ones to save ----

    private static RigData BuildPrincess()
    {
        var look = new HumanoidLook
        {
            Name = "princess", Scale = 0.54f, HeadRadius = 0.19f, BodyWidth = 0.34f, HideLegs = true,
            Armour = ArtColors.Dress, ArmourDark = ArtColors.DressDark, Trim = Palette.HeroGold, Boots = ArtColors.DressDark,
            HeadBack = EnemyGear.LongHair(0.19f), Hat = [.. EnemyGear.Fringe(0.19f), .. EnemyGear.Tiara(0.19f)],
            BodyFront = EnemyGear.Gown(0.34f), BadgeGap = 0.32f,
        };
        return HumanoidRig.AddRescue(HumanoidRig.Create(look)).Build();
    }

    private static RigData BuildHostage()
    {
        const float cageTop = 1.12f;
        var look = new HumanoidLook
        {
            Name = "hostage", Scale = 0.5f, BodyWidth = 0.38f,
            Armour = ArtColors.Villager, ArmourDark = ArtColors.VillagerDark, Trim = ArtColors.Rope, Boots = ArtColors.Leather,
            Hat = EnemyGear.MessyHair(0.19f), BodyFront = EnemyGear.Ropes(0.38f, 0.3f),
            Front = EnemyGear.CageFront(cageTop), Behind = EnemyGear.CageBack(cageTop), BadgeGap = 0.5f,
        };
        return HumanoidRig.AddRescue(HumanoidRig.Create(look), [.. BindingSlots]).Build();
    }
}
