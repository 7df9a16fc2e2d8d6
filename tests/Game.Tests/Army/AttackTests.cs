/*
 * Draws lines of squads on a small generated level and checks what letting go sets off: soldiers
 * join the king, sword icons feed the counter, the gate opens, both sides charge and a popup names
 * the outcome. The attack tests build a level with FromText, pass the first few cells of Snake to
 * Draw, then step the headless clock to the moment of interest, so step lengths and their order
 * are part of each check. The framing, skin number and avatar tests call their helpers without a
 * level. The portrait test restarts the opening display by hand after swapping what it reads.
 */
using Fendrake.Art;
using Fendrake;
using Hedgefire.Engine;
using static Hedgefire.Game.Tests.Army.ArmyStage;

namespace Hedgefire.Game.Tests.Army;

/// <summary>The one attack of an army level: the opening display, the gate before the charge, the soldiers, the fight.</summary>
public class AttackTests
{
    /// <summary>
    /// Six squads and no empty cell, so a line of n cells brings n times the level's power: 2 cells
    /// at power 10 make 20.
    /// </summary>
    private static readonly string[] Field = ["Soo", "ooo"];
    /// <summary>
    /// Steps only between direct neighbours, because a line grows only onto a neighbour of its end.
    /// It begins on the start cell, so taking the first few entries gives a line the game accepts.
    /// </summary>
    private static readonly string[] Snake = ["r0c0", "r0c1", "r0c2", "r1c2", "r1c1", "r1c0"];

    /// <summary>
    /// The bar's maximum comes from the squads on the field, not from a drawn line: the start cell
    /// and four others at 10 each give 50, and the empty cell adds nothing. Nothing is pressed, so
    /// the army side stays at 0.
    /// </summary>
    [Fact]
    public void The_opening_display_scales_the_army_bar_to_every_squad_and_fills_the_enemy_bar()
    {
        var s = FromText(Level(["So.", "ooo"], power: 10, enemy: 45));
        s.Host.StepFrames(3);
        Assert.Equal(50f, s.Hud.hpMyTeamValueMax);
        Assert.Equal((45f, 45f), (s.Hud.hpEnemyTeamValue, s.Hud.hpEnemyTeamValueMax));
        Assert.Equal(("0", "45"), (s.Hud.hpMyTeamText!.Content, s.Hud.hpEnemyTeamText!.Content));
        Assert.True(s.Hud.AttackBoss!.ActiveSelf);
        Assert.Equal((0f, 1f), (s.Hud.hpMyTeamImg!.FillAmount, s.Hud.hpEnemyTeamImg!.FillAmount));
    }

    [Theory]
    [InlineData(2, 2)]
    [InlineData(4, 4)]
    [InlineData(5, 4)]
    [InlineData(6, 4)]
    public void The_king_takes_one_soldier_a_cell_and_four_at_most_in_the_squads_look(int cells, int soldiers)
    {
        var s = FromText(Level(Field, power: 10, enemy: 5));
        s.Draw(Snake.Take(cells));
        Assert.Equal(soldiers, s.Party.soldiers.Count);
        var squadSkin = s.Cell("r0c0").Squad!.ske!.Skeleton.Skin;
        Assert.All(s.Party.soldiers, h => Assert.Equal(squadSkin, h.ske!.Skeleton.Skin));
        Assert.All(s.Party.soldiers, h => Assert.Equal("Parent Hero", h.Transform.Parent!.GameObject.Name));
    }

    // Two cells are 20 against the enemy's 30, three an equal 30 (a tie loses), four 40.
    [Theory]
    [InlineData(2, "Lose")]
    [InlineData(3, "Lose")]
    [InlineData(4, "Win")]
    public void The_armies_meet_and_only_a_stronger_army_wins(int cells, string outcome)
    {
        var s = FromText(Level(Field, power: 10, enemy: 30));
        s.Draw(Snake.Take(cells));
        // Letting go of two or more cells locks the touch at once, whereas a lone start cell is
        // taken back and leaves it open.
        Assert.False(s.Game.IsCanTouch);
        Assert.Equal(outcome, s.Outcome());
        Assert.Equal(outcome == "Win" ? "win" : "lose", s.Party.king!.CurrentClip);
    }

    [Fact]
    public void The_charge_waits_for_every_sword_icon_and_for_the_counter_to_reach_its_target()
    {
        var s = FromText(Level(Field, power: 10, enemy: 5));
        s.Draw(Snake.Take(3));
        // An icon that never lands: it gets one frame to start, then loses its tweens, so it stays
        // in the world and holds the charge back until the test destroys it.
        var stuck = s.World.CreateObject("stuck icon");
        stuck.AddComponent<IconMoveToPower>();
        s.Host.StepFrames();
        stuck.KillTweens();

        s.Host.StepSeconds(3f);
        // The updater stays set while the charge is pending and turns null when it begins, which
        // is what the wait below relies on.
        Assert.NotNull(s.Hud.armyUpdater);
        Assert.NotEqual("run", s.Party.king!.CurrentClip);

        // The icon gone, the counter is given a far target: the charge waits until the number has got there too.
        stuck.Destroy();
        // Three cells have brought the counter to 30, so a target of 500 leaves 470 still to
        // count. Removing the icon alone must therefore not start the charge.
        s.Hud.hpNew = 500;
        int frames = s.Host.StepUntil(() => s.Hud.armyUpdater is null, maxFrames: 120);
        Assert.True(frames > 10, $"the charge began {frames} frames after the last icon");
        Assert.Equal(500f, s.Hud.hpMyTeamValue);
        Assert.Equal(0, s.FlyingIcons);
        Assert.Empty(s.Line);
        s.Host.StepFrames(2);
        Assert.Equal("run", s.Party.king.CurrentClip);
    }

    [Fact]
    public void A_level_attacks_once_even_after_the_touch_comes_back()
    {
        var s = FromText(Level(Field, power: 10, enemy: 25));
        s.Draw(Snake.Take(3));
        s.Host.StepSeconds(1.1f);
        Assert.True(s.Game.IsCanTouch, "the winning-strike effect gives the touch back a second in");
        // Baselines taken after the first attack. A press the game accepted would add a pop, so an
        // unchanged count shows that the later draws were ignored.
        int pops = s.Pops, soldiers = s.Party.soldiers.Count;

        // While the first attack still holds its line, and again once it has emptied it.
        s.Draw(Snake.Take(2));
        s.Host.StepSeconds(1.5f);
        s.Draw(Snake.Take(4));

        Assert.Equal(pops, s.Pops);
        Assert.Equal(soldiers, s.Party.soldiers.Count);
        Assert.Equal(0, s.FlyingIcons);
        Assert.Equal("Win", s.Outcome());
        // Leaves time for a second popup to appear, which a repeated attack would bring.
        s.Host.StepSeconds(3f);
        Assert.Equal(["Win"], s.Popups);
    }

    [Fact]
    public void The_gate_opens_and_the_camera_closes_in_on_the_two_armies_as_far_as_the_field_stays_in_view()
    {
        var s = FromText(Level(Field, power: 10, enemy: 5, gate: true));
        var gate = s.Host.Find<WallMode3>()!;
        // Both positions are read before the draw, because the charge moves the runners while the
        // camera frames the places they started from.
        var king = s.Party.king!.Transform.Position;
        var boss = s.Host.FindAll<Enemy>().First(e => e.isBoss).Transform.Position;
        s.Draw(Snake.Take(2));
        Assert.True(gate.wallAnimator!.GetBool("OpenDoor"));
        // Despite its name the value is used as a duration in seconds; the extra 0.05 carries the
        // clock past the end of the zoom.
        s.Host.StepSeconds(s.Game.cameraZoomMode3Speed + 0.05f);
        var cam = s.World.MainCamera!;
        // The armies stand well above the field: at size 4 on their middle the field would sink under the buttons.
        Assert.InRange(cam.OrthographicSize, 4f, 4.9f);
        Assert.Equal((king.X + boss.X) / 2f, cam.Transform.Position.X, 3);
        // The level opens with its camera at height 0, so the result must lie between that and
        // half a unit below the middle of the armies.
        Assert.InRange(cam.Transform.Position.Y, 0f, (king.Y + boss.Y) / 2f - 0.5f);
        Assert.Equal(1f, gate.GetComponent<ArmyGateArt>()!.Openness);
    }

    /// <summary>
    /// Size is half the view's height and the view is 9/16 as wide as high, so size 4 shows 2.25
    /// units to each side. A box reaching 3 each way needs 3 plus a margin of 0.1, and 3.1 / 0.5625
    /// gives a size of about 5.51.
    /// </summary>
    public static TheoryData<string, float[], float, float, float> Framings => new()
    {
        // What must stay in view (left, bottom, right, top boxes); then the camera's centre and size.
        { "fits at 4: the middle of the armies, closed in", [-1, -1, 1, 1], 0.5f, 0.3f, 4f },
        { "wider than the view at 4: widened to fit, centred on it", [-3, -1, 3, 1], 0f, 0.3f, 3.1f / (9f / 16f) },
        { "down under the buttons at 4: the camera comes down", [-1, -3, 1, 1], 0.5f, -0.1f, 4f },
    };

    [Theory]
    [MemberData(nameof(Framings))]
    public void The_clash_framing_closes_in_only_as_far_as_what_it_keeps_fits_the_clear_band(string why, float[] box, float x, float y, float size)
    {
        var (centre, s) = ArmyClashFraming.Frame(new Vector2(0.5f, 0.3f), [new ArmyClashFraming.Box(box[0], box[1], box[2], box[3])]);
        Assert.True(MathF.Abs(s - size) < 1e-3f, $"{why}: size {s}");
        Assert.True(MathF.Abs(centre.X - x) < 1e-3f && MathF.Abs(centre.Y - y) < 0.02f, $"{why}: centre {centre}");
        // The shares are fractions of the full height, which is twice the size; a share t at the
        // top therefore lowers the clear edge from s to s * (1 - 2t) above the centre.
        float top = centre.Y + s * (1 - 2 * ArmyClashFraming.TopShare), bottom = centre.Y - s * (1 - 2 * ArmyClashFraming.BottomShare);
        Assert.True(box[3] <= top && box[1] >= bottom && box[0] >= centre.X - s * 9f / 16f && box[2] <= centre.X + s * 9f / 16f, $"{why}: cut off");
    }

    /// <summary>
    /// An ordinary integer parse would accept a sign or a leading space, so those rows pin down the
    /// stricter rule.
    /// </summary>
    public static TheoryData<string, int?> SkinNames => new()
    {
        { "0", 0 }, { "2", 2 }, { "12", 12 }, { "king", null }, { "-1", null }, { "+1", null }, { " 1", null }, { "", null },
    };

    [Theory]
    [MemberData(nameof(SkinNames))]
    public void A_skin_name_is_an_avatar_number_only_when_it_is_plain_digits(string skin, int? number)
    {
        var rig = new RigBuilder("plain").Bone("root").Skin(skin.Length == 0 ? "default" : skin).Build();
        var host = TestGame.Create();
        var ske = host.World.CreateObject("boss").AddComponent<SkeletonAnimation>();
        ske.Rig = rig;
        Assert.Equal(skin.Length == 0 ? null : number, ArmyKind.SkinNumber(ske));
        Assert.Null(ArmyKind.SkinNumber(null));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    [InlineData(null, false)]
    public void An_avatar_index_outside_the_portraits_leaves_the_panels_own(int? index, bool found)
    {
        // Two portraits make 0 and 1 the valid indexes; 2, -1 and null must give null instead of
        // throwing.
        Sprite?[] portraits = [HudArt.KingPortrait, HudArt.BossPortrait];
        Assert.Equal(found ? portraits[index!.Value] : null, ArmyKind.Avatar(portraits, index));
    }

    [Fact]
    public void Portraits_follow_the_skins_and_a_skin_that_names_no_portrait_keeps_the_panels_own()
    {
        var s = FromText(Level(Field));
        // Lets the level's own opening display finish, so that it cannot run over the pictures set
        // below.
        s.Host.StepFrames(3);
        var king = s.Party.king!;
        var boss = s.Host.FindAll<Enemy>().First(e => e.isBoss);
        var kingPicture = new Sprite("test/king", static (_, _) => { });
        var bossPicture = new Sprite("test/boss", static (_, _) => { });
        king.avatars = [kingPicture];
        boss.avatars = [bossPicture];
        SaveLoadGame.I.setSkinHeroUsing(0);
        boss.ske!.Rig = new RigBuilder("giant").Bone("root").Skin("0").Build();
        s.Game.StartCoroutine(s.Game.LoadIndoMode3());
        s.Host.StepFrames(3);
        Assert.Same(kingPicture, s.Hud.kingAvatar!.Sprite);
        Assert.Same(bossPicture, s.Hud.bossAvatar!.Sprite);

        // Puts the panel's own portraits back first; otherwise the pictures from the first half
        // would still be there and the check could not tell whether the display left them alone.
        s.Hud.kingAvatar.Sprite = HudArt.KingPortrait;
        s.Hud.bossAvatar.Sprite = HudArt.BossPortrait;
        // Two ways to find no portrait: 7 lies beyond the single entry in avatars, and the boss's
        // new skin name is not a number.
        SaveLoadGame.I.setSkinHeroUsing(7);
        boss.ske.Rig = new RigBuilder("giant").Bone("root").Skin("horned").Build();
        s.Game.StartCoroutine(s.Game.LoadIndoMode3());
        s.Host.StepFrames(3);
        Assert.Same(HudArt.KingPortrait, s.Hud.kingAvatar.Sprite);
        Assert.Same(HudArt.BossPortrait, s.Hud.bossAvatar.Sprite);
    }
}
