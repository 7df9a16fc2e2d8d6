/*
 * Lays out the board's art in a gallery scene, creating new objects in the world passed to the
 * constructor. Characters, Skins and Board each build one block from a point the caller chooses,
 * so a page can show one block or several, in any order. They share Place, which sets an object's
 * position and depth, and Label, which puts text in front; Board also uses Row and Badge. No
 * layout state is kept between calls, so repeating a call adds a second set of objects.
 */
using Fendrake.Art;
using Hedgefire.Engine;

namespace Fendrake.Showcase;

/// <summary>Places the gallery's rows of characters, skins, props and effects.</summary>
internal sealed class ArtGalleryLayout(World world)
{
    /// <summary>
    /// The order here is the column order. Each name is looked up on the rig, and one the rig lacks
    /// takes no column.
    /// </summary>
    private static readonly string[] Clips = ["idle", "run", "attack", "attack2", "startAttack", "lose", "win", "idleBeaten", "rescue", "archery"];

    /// <summary>
    /// An expression-bodied property, so the table is built anew on each read, while a rig is made
    /// only when its row calls the factory.
    /// </summary>
    private static (string Label, Func<RigData> Rig)[] Rigs =>
    [
        ("king", CharacterRigs.King), ("soldier", CharacterRigs.Soldier),
        ("orc", () => CharacterRigs.Enemy("orc")), ("goblin", () => CharacterRigs.Enemy("goblin")), ("knight", () => CharacterRigs.Enemy("knight")),
        ("archer", CharacterRigs.Archer), ("giant", CharacterRigs.Giant), ("dragon", CharacterRigs.Dragon),
        ("princess", CharacterRigs.Princess), ("hostage", CharacterRigs.Hostage),
    ];

    /// <summary>One row per character, one column per clip it has.</summary>
    public void Characters(Vector2 topLeft, float dx, float dy)
    {
        float y = topLeft.Y;
        foreach (var (label, make) in Rigs)
        {
            var rig = make();
            float rowHeight = rig.Name is "giant" or "dragon" ? dy * 1.45f : dy;
            // The step down comes before placing, so the first row sits one row height below
            // topLeft: with Y 4.2 and dy 0.93 the king stands at 3.27. A giant or dragon row steps
            // 1.45 times as far to make headroom.
            y -= rowHeight;
            Label(label, new Vector2(topLeft.X - 0.05f, y + 0.1f), TextAnchor.MiddleRight);
            int col = 0;
            foreach (var clip in Clips)
            {
                // Skipping leaves col unchanged, so rows have no gaps, but the same column can
                // hold different clips in different rows.
                if (rig.FindClip(clip) is null) continue;
                var go = Place($"{label} {clip}", new Vector2(topLeft.X + 0.25f + col * dx * (rig.Name is "giant" or "dragon" ? 1f : 1f), y));
                CharacterArt.Add(go, rig, clip: clip);
                // Tall rigs keep the same column spacing as the others, so they are shrunk to fit
                // it.
                if (rig.Name is "giant" or "dragon") go.Transform.LocalScale = new Vector2(0.62f, 0.62f);
                col++;
            }
        }
    }

    /// <summary>The king and a soldier in each hero skin, four skins a row, and the two flags under them.</summary>
    public void Skins(Vector2 topLeft, float dx)
    {
        const int perRow = 4;
        const float dy = 1.25f;
        for (int i = 0; i < CharacterRigs.HeroSkins.Count; i++)
        {
            var skin = CharacterRigs.HeroSkins[i];
            // Integer division gives the row and the remainder the column: skin 5 lands in column
            // 1, row 1, that is dx right and 1.25 down.
            var at = topLeft + new Vector2(i % perRow * dx, -(i / perRow) * dy);
            var king = Place("king skin " + skin, at);
            CharacterArt.Add(king, CharacterRigs.King(), skin);
            var soldier = Place("soldier skin " + skin, at + new Vector2(0.45f, -0.1f));
            CharacterArt.Add(soldier, CharacterRigs.Soldier(), skin);
            Label(skin, at + new Vector2(0.2f, -0.35f), TextAnchor.MiddleCenter);
        }
        // Rounds the row count up, then subtracts one to get the last row's index. With 18 skins
        // that is 21 / 4 - 1 = 4, so the flags sit 4 * 1.25 + 1.5 = 6.5 below topLeft.
        float below = topLeft.Y - ((CharacterRigs.HeroSkins.Count + perRow - 1) / perRow - 1) * dy - 1.5f;
        var red = Place("flag red", new Vector2(topLeft.X, below));
        CharacterArt.Add(red, FlagRig.Build(), FlagRig.Red);
        var blue = Place("flag blue", new Vector2(topLeft.X + 0.5f, below));
        CharacterArt.Add(blue, FlagRig.Build(), FlagRig.Blue);
    }

    /// <summary>Islands in every theme, walkways, the broken overlay (shaking), badges, props and effects.</summary>
    public void Board(Vector2 c)
    {
        string[] themes = ["grass", "desert", "snow", "swamp"];
        for (int i = 0; i < 4; i++)
        {
            var node = Place("node " + themes[i], c + new Vector2(-2.1f + i * 1.4f, 4.1f));
            node.Transform.LocalScale = new Vector2(0.9f, 0.9f);
            BoardArt.AddNode(node, themes[i], i + 1);
            Label(themes[i], c + new Vector2(-2.1f + i * 1.4f, 4.7f), TextAnchor.MiddleCenter);
        }

        // The island centres are shared by nodes and paths, so moving one here keeps the walkways
        // joined to it.
        var a = c + new Vector2(-1.7f, 2.4f); var b = c + new Vector2(0.2f, 2.6f); var d = c + new Vector2(2.0f, 2.2f);
        // The 0.6 bias puts the walkway behind both islands. With c at zero its z is 2.5 - 5 + 0.6
        // = -1.9, against -2.6 and -2.4 for the nodes.
        var pathAb = Place("path grass", (a + b) / 2, 0.6f);
        BoardArt.AddPath(pathAb, a, b, "grass");
        var pathBd = Place("path snow", (b + d) / 2, 0.6f);
        BoardArt.AddPath(pathBd, b, d, "snow");
        BoardArt.AddNode(Place("node a", a), "grass", 0);
        var broken = Place("node broken", b);
        BoardArt.AddNode(broken, "grass", 1);
        var overlay = world.CreateObject("groundDisable", broken.Transform);
        // Relative to the broken node, its parent: the same spot, just slightly nearer the viewer.
        overlay.Transform.LocalPosition = new Vector3(0, 0, -0.01f);
        BoardArt.AddBrokenOverlay(overlay).SetBool("ISTOUCH", true);
        BoardArt.AddNode(Place("node snow", d), "snow", 0);
        var arrow = Place("arrow", c + new Vector2(-0.75f, 2.85f), -3f);
        // Matches the slope of the walkway from a to b, which rises 0.2 over 1.9, about 6 degrees.
        // The arrow's x is also their midpoint.
        arrow.Transform.LocalRotation = 6f;
        BoardArt.AddDirectionArrow(arrow);

        Badge(c + new Vector2(-2.2f, 1.0f), "12", 0);
        Badge(c + new Vector2(-1.4f, 1.0f), "25", 1);
        Badge(c + new Vector2(-0.6f, 1.0f), "X2", 2);
        CharacterArt.Add(Place("flag red", c + new Vector2(0.3f, 0.6f)), FlagRig.Build(), FlagRig.Red);
        CharacterArt.Add(Place("flag blue", c + new Vector2(0.8f, 0.6f)), FlagRig.Build(), FlagRig.Blue);
        EffectArt.AddCastleArrow(Place("castle arrow", c + new Vector2(1.7f, 1.0f)));

        // Five items at 1.1 apart run from -2.2 to 2.2, which centres the row on c; adding one
        // means changing the start or step.
        Row(c + new Vector2(-2.2f, -0.4f), 1.1f,
            go => PropArt.AddFood(go), go => PropArt.AddBomb(go), go => PropArt.AddShield(go),
            go => PropArt.AddChest(go, open: false), go => PropArt.AddChest(go, open: true));
        Row(c + new Vector2(-2.2f, -1.5f), 1.1f,
            go => PropArt.AddThornTrap(go, sprung: false), go => PropArt.AddThornTrap(go, sprung: true),
            go => PropArt.AddAutoThorn(go, on: true), go => PropArt.AddAutoThorn(go, on: false), go => PropArt.AddTeleport(go));
        Row(c + new Vector2(-2.2f, -2.6f), 1.1f,
            go => PropArt.AddLever(go, on: false), go => PropArt.AddLever(go, on: true), go => PropArt.AddDetoxPond(go),
            go => PropArt.AddBossFlash(go), go => PropArt.AddCastle(go));
        var bridgeOn = Place("bridge on", c + new Vector2(-1.9f, -3.5f));
        // The bridge takes both end points, and its object stands at their midpoint, so the three
        // positions must be moved together.
        PropArt.AddBridge(bridgeOn, c + new Vector2(-2.4f, -3.5f), c + new Vector2(-1.4f, -3.5f), on: true);
        var bridgeOff = Place("bridge off", c + new Vector2(-0.6f, -3.5f));
        PropArt.AddBridge(bridgeOff, c + new Vector2(-1.1f, -3.5f), c + new Vector2(-0.1f, -3.5f), on: false);
        PropArt.AddWall(Place("wall hedge", c + new Vector2(0.5f, -3.7f)), "grass", 0);
        PropArt.AddWall(Place("wall stone", c + new Vector2(1.2f, -3.7f)), "grass", 1);
        PropArt.AddBorderColumn(Place("border", c + new Vector2(2.0f, -3.7f)), "grass");

        Row(c + new Vector2(-2.3f, -4.8f), 0.92f,
            go => Looping(EffectArt.AddTouchRipple(go, destroyOnEnd: false)), go => EffectArt.AddCombatCloud(go),
            go => Looping(EffectArt.AddLevelUpBurst(go, destroyOnEnd: false)), go => StillLabel(go),
            go => EffectArt.AddRipMarker(go), go => EffectArt.AddSwordIcon(go));
    }

    private static void Looping(TimedArt art) => art.Loop = true;

    // Held still so the screenshot shows the label at full strength rather than faded out.
    private static void StillLabel(GameObject go)
    {
        EffectArt.AddChangePowerLabel(go, "+5");
        // Relies on the label component being on this same object; if it were missing, this line
        // would throw.
        go.GetComponent<FloatingLabel>()!.Enabled = false;
    }

    /// <summary>
    /// Each callback receives an object already in position. Names restart at "prop 0" in each row,
    /// so they are not unique in the scene.
    /// </summary>
    private void Row(Vector2 start, float dx, params Action<GameObject>[] adds)
    {
        for (int i = 0; i < adds.Length; i++) adds[i](Place("prop " + i, start + new Vector2(i * dx, 0)));
    }

    /// <summary>
    /// Frame 0, 1 or 2 leaves just one of the three boxes active; another value would hide them
    /// all.
    /// </summary>
    private void Badge(Vector2 at, string text, int frame)
    {
        var go = Place("badge " + text, at, -3f);
        var art = BoardArt.AddNumberBoxFrames(go);
        art.OtherUI.SetActive(frame == 0);
        art.BossUI.SetActive(frame == 1);
        art.TrapUI.SetActive(frame == 2);
        art.Text.Text = text;
    }

    /// <summary>
    /// Depth follows height: z is Y - 5 plus the bias, so things lower on the page come nearer the
    /// viewer. At Y 1 the z is -4, or -7 with the badges' bias of -3.
    /// </summary>
    private GameObject Place(string name, Vector2 at, float zBias = 0f)
    {
        var go = world.CreateObject(name);
        go.Transform.LocalPosition = new Vector3(at, at.Y - 5f + zBias);
        return go;
    }

    private void Label(string text, Vector2 at, TextAnchor anchor)
    {
        var go = world.CreateObject("label " + text);
        // A fixed z in front of the placed art, whose lowest row on the combined page reaches only
        // -9.8 - 5 = -14.8.
        go.Transform.LocalPosition = new Vector3(at, -20f);
        var t = go.AddComponent<WorldText>();
        t.Text = text; t.Size = 0.16f; t.Color = Color.White; t.OutlineColor = Palette.Ink; t.OutlineWidth = 0.02f; t.Anchor = anchor;
    }
}
