/*
 * Builds board pieces, props and spawned templates through the game's own factories and checks
 * which rig, look, text or colour each one ends up with. The tests on clips alone drive a Skeleton
 * and an AnimationState by hand, where a pose changes only once Apply has followed SetAnimation or
 * Update. The others open a scene through ArtStage, TestGame or BoardFixture, and those that watch
 * change or drawing step frames before they read components or the last frame. Rigs are compared
 * by reference, so the builders must hand out shared instances.
 */
using Fendrake.Art;
using Fendrake;
using Hedgefire.Engine;
using Hedgefire.Game.Tests.Board;

namespace Hedgefire.Game.Tests.Art;

/// <summary>The board's pieces, props and templates carry the finished art, and the rules' clips play on it.</summary>
public class BoardLookTests
{
    [Fact]
    public void Pieces_built_for_a_board_wear_the_final_rigs_and_looks()
    {
        // These locals are filled by the build callback, which runs while Create opens the scene,
        // so they are set before the first assertion. No frame is stepped: everything checked here
        // has to be in place as soon as the pieces are built.
        Node node = null!, overlaid = null!;
        Hero king = null!, soldier = null!;
        Enemy goblin = null!, boss = null!, dragon = null!;
        NumberBox box = null!;
        ArtStage.Create(w =>
        {
            node = BoardPieces.Node(w, "plain", Vector3.Zero);
            overlaid = BoardPieces.Node(w, "worn", new Vector3(2, 0, 0), overlay: true, theme: "snow");
            king = BoardPieces.Hero(w, "King", isKing: true, Vector3.Zero, skin: "3");
            soldier = BoardPieces.Hero(w, "Soldier", isKing: false, Vector3.Zero);
            goblin = BoardPieces.Enemy(w, "Goblin", node.Transform, Vector3.Zero, look: "goblin");
            boss = BoardPieces.Enemy(w, "Boss", node.Transform, Vector3.Zero, isBoss: true);
            dragon = BoardPieces.Enemy(w, "Dragon", node.Transform, Vector3.Zero, type: EnemyType.dragon);
            box = BoardViews.NumberBox(w, "box", 7, TypeBox.Addition);
        });

        Assert.NotNull(node.GetComponent<NodeStonesArt>());
        Assert.Equal("snow", overlaid.GetComponent<NodeStonesArt>()!.Theme);
        // Same compares references, here and for the character rigs below: a builder that made a
        // fresh but equal rig on each call would fail.
        Assert.Same(FlagRig.Build(), node.flagSke!.Rig);
        Assert.NotNull(overlaid.groundDisable!.GetComponent<BrokenGroundArt>()!.Animator);
        // One animator only, so the rules' "ISTOUCH" reaches the one the art watches.
        Assert.Single(overlaid.groundDisable.GetComponents<Animator>());

        Assert.Same(CharacterRigs.King(), king.ske!.Rig);
        Assert.Equal("3", king.ske.Skeleton.Skin);
        Assert.Same(CharacterRigs.Soldier(), soldier.ske!.Rig);
        // The three enemies reach their rigs by different arguments: the goblin by its look, the
        // boss by isBoss alone and the dragon by its type.
        Assert.Same(CharacterRigs.Enemy("goblin"), goblin.ske!.Rig);
        Assert.Same(CharacterRigs.Giant(), boss.ske!.Rig);
        Assert.Same(CharacterRigs.Dragon(), dragon.ske!.Rig);
        // The badge point follows the rig's head, scaled with the character.
        var point = king.Transform.Find("numberPoint")!.LocalPosition;
        // The offset is in rig units and the child's local position in board units, so the factor
        // CharacterScale has to be applied between them; they must agree to three decimals.
        Assert.Equal(CharacterRigs.NumberPointOffset("king").Y * BoardPieces.CharacterScale, point.Y, 3);

        Assert.Equal(["bossUI", "trapUI", "otherUI"], new[] { box.bossUI!.Name, box.trapUI!.Name, box.otherUI!.Name });
        Assert.Equal("numberText", box.numberText!.GameObject.Name);
        Assert.Equal("+7", box.numberText.Text);
    }

    [Theory]
    [InlineData("hostage", "hostage")]
    [InlineData("princess", "princess")]
    [InlineData("enemy", "enemy-orc")]
    [InlineData("giant", "giant")]
    [InlineData("made-up", "made-up")]
    public void Named_character_rigs_resolve_to_the_final_art_with_a_stand_in_for_the_rest(string asked, string built)
    {
        // "enemy" is an alias that gives the orc rig, while a name with no final art still yields
        // a rig, named as asked, so callers need no null check.
        var rig = BoardRigs.Character(asked, Palette.UiPanel, Palette.UiPanelDark);
        Assert.Equal(built, rig.Name);
        foreach (var (clip, _) in BoardRigs.CharacterClips.Where(c => c.Name is not "rescue" and not "archery"))
            Assert.NotNull(rig.FindClip(clip));
    }

    /// <summary>
    /// Clip names are read from newly constructed rule objects where the rules hold them, so
    /// changing a default there without changing the rig makes the theory fail. The one-use items
    /// share idle and the destroy clip.
    /// </summary>
    public static TheoryData<string, string[]> PropClips => new()
    {
        { "thorn", [new Thorn().upAni!, new Thorn().downAni!] },
        { "autoThorn", [new AutoThorn().standUpAni, new AutoThorn().upAni, new AutoThorn().standDownAni, new AutoThorn().downAni] },
        { "teleport", [new Teleport().openStart, new Teleport().standOpen, new Teleport().teleAni, new Teleport().standClose] },
        { "food", ["idle", PropRigs.DestroyClip] },
        { "bomb", ["idle", PropRigs.DestroyClip] },
        { "shield", ["idle", PropRigs.DestroyClip] },
        { "chest", ["idle", PropRigs.DestroyClip] },
        { "castle", [new Castle().idle, new Castle().attack] },
    };

    [Theory]
    [MemberData(nameof(PropClips))]
    public void Prop_rigs_have_every_clip_the_rules_play_with_real_length_and_visible_motion(string prop, string[] clips)
    {
        var rig = PropRigs.ByName(prop)!;
        foreach (var clip in clips)
        {
            var data = rig.FindClip(clip);
            Assert.True(data is not null, $"{prop} lacks '{clip}'");
            Assert.InRange(data.Duration, 0.25f, 3f);
            // The skip comes after the checks for presence and length, so this clip is still held
            // to those.
            if (clip == "standDown") continue; // lying flat is the point of it
            var skeleton = new Skeleton(rig);
            var state = new AnimationState(rig);
            state.SetAnimation(0, clip, loop: false);
            state.Apply(skeleton);
            // Pose copies the numbers into a new array, so the start pose stays as it was while
            // later Apply calls change the skeleton.
            var start = ArtStage.Pose(skeleton);
            float moved = 0f;
            // Four steps of a fifth of the clip sample it at 20, 40, 60 and 80 percent, for
            // instance at 0.2, 0.4, 0.6 and 0.8 s of a 1 s clip. The end is left out, and a clip
            // that returns to its first pose still passes, because the largest change of any
            // single bone value at any sample is kept.
            for (int i = 1; i <= 4; i++)
            {
                state.Update(data.Duration / 5f);
                state.Apply(skeleton);
                moved = Math.Max(moved, start.Zip(ArtStage.Pose(skeleton), (a, b) => MathF.Abs(a - b)).Max());
            }
            Assert.True(moved > 0.05f, $"{prop} '{clip}' barely moves ({moved})");
        }
        // The board's stand-in call gets the final prop when it asks for clips the prop has.
        Assert.Same(rig, BoardRigs.Prop(prop, Shape.Circle(Vector2.Zero, 0.2f, Palette.Coin), clips));
    }

    [Fact]
    public void A_chest_opens_in_its_destroy_clip_and_props_stand_bigger_than_their_shapes()
    {
        var rig = PropRigs.Item(Item.ChestProcess);
        var skeleton = new Skeleton(rig);
        var state = new AnimationState(rig);
        state.SetAnimation(0, PropRigs.DestroyClip, loop: false);
        // Applying at time zero puts the clip's first moment on the skeleton, which must still
        // show the closed lid.
        state.Apply(skeleton);
        Assert.True(skeleton.IsSlotVisible("lidClosed"));
        Assert.False(skeleton.IsSlotVisible("lidOpen"));
        // By 0.3 s the clip must have swapped the lids by slot visibility, with the loot showing
        // at the same time.
        state.Update(0.3f);
        state.Apply(skeleton);
        Assert.False(skeleton.IsSlotVisible("lidClosed"));
        Assert.True(skeleton.IsSlotVisible("lidOpen") && skeleton.IsSlotVisible("loot"));
        // No clip is applied to this skeleton, so the scale read is that of the setup pose, which
        // sits on the root bone.
        Assert.Equal(PropRigs.Scale, new Skeleton(PropRigs.Thorn()).FindBone("root")!.ScaleX);
    }

    [Fact]
    public void A_freed_hostage_keeps_its_ropes_and_cage_off_through_later_clips()
    {
        SkeletonAnimation ske = null!;
        var host = ArtStage.Create(w => ske = BoardPieces.Occupant(w, "subject", w.CreateObject("node").Transform, Vector3.Zero, CharacterRigs.Hostage()));
        host.StepFrames(2);
        var bindings = ske.GetComponent<HostageBindings>()!;
        Assert.False(bindings.Released);
        Assert.All(CharacterRigs.BindingSlots, s => Assert.True(ske.Skeleton.IsSlotVisible(s)));

        ske.Play("rescue", false);
        // The extra 0.2 s lets the rescue run out before idle replaces it. Idle showed the ropes
        // and cage at the start, so finding them hidden half a second into the second idle proves
        // that the release outlasts the clip that caused it.
        host.StepSeconds(ske.ClipDuration("rescue") + 0.2f);
        ske.Play("idle", true);
        host.StepSeconds(0.5f);
        Assert.True(bindings.Released);
        Assert.All(CharacterRigs.BindingSlots, s => Assert.False(ske.Skeleton.IsSlotVisible(s)));
    }

    [Fact]
    public void A_hostage_is_freed_when_the_king_beside_it_plays_his_rescue()
    {
        // A goal the board never meets, so the level stays open for the move.
        var board = new BoardFixture { Goal = (TypeWinGame)99 }
            .AddNode("A", -1, 0).AddNode("B", 1, 0, overlay: true).AddPath("A", "B").AddParty("A", 10).AddHostage("B", 3).Start();
        // The hostage and its bindings are fetched before the tap, so the later checks don't
        // depend on what node B holds once the party has moved.
        var hostage = board.Node("B").hostage!;
        var bindings = hostage.GetComponent<HostageBindings>()!;
        Assert.Same(CharacterRigs.Hostage(), hostage.ske!.Rig);
        Assert.False(bindings.Released);
        board.Tap("B");
        // Waiting also ends if the hostage is destroyed, so one that joins the party still bound
        // fails at the next assertion with its message. The limit is 600 frames.
        board.Host.StepUntil(() => bindings.Released || hostage.IsDestroyed, 600);
        Assert.True(bindings.Released, "the rescue should free the hostage before it joins the party");
        // This reads the very frame in which the wait ended, so the slots must be hidden as soon
        // as Released is true.
        Assert.All(CharacterRigs.BindingSlots, s => Assert.False(hostage.ske.Skeleton.IsSlotVisible(s)));
    }

    [Fact]
    public void The_stones_on_a_node_count_down_as_its_crossings_go()
    {
        Node node = null!;
        var host = ArtStage.Create(w => node = BoardPieces.Node(w, "subject", Vector3.Zero, overlay: true, flag: false));
        // The count is set after the node was built, so the stones must follow the node's current
        // value and not the one it was created with.
        node.travelThrough = 3;
        host.StepFrames(1);
        var stones = node.GetComponent<NodeStonesArt>()!;
        Assert.Equal(3, stones.StonesShown);
        // Two crossings are used between steps, so the art has to go from 3 straight to 1; the
        // third use leaves 0 and brings up the broken ground.
        node.ReduceTravelThrough();
        node.ReduceTravelThrough();
        host.StepFrames(1);
        Assert.Equal(1, stones.StonesShown);
        node.ReduceTravelThrough();
        host.StepFrames(1);
        Assert.Equal(0, stones.StonesShown);
        Assert.True(node.IsGroundDisableShown);
    }

    [Theory]
    [InlineData("prefabs/EffectTouch")]
    [InlineData("prefabs/EffectCombat")]
    [InlineData("prefabs/UpLevel")]
    [InlineData("prefabs/Direct")]
    [InlineData("prefabs/RIP")]
    [InlineData("prefabs/IconSwordEffect")]
    [InlineData("prefabs/CastleArrow")]
    [InlineData("prefabs/NumberBox")]
    [InlineData("prefabs/Soldier")]
    public void Board_templates_draw_their_final_art(string template)
    {
        // The extra scene holds nothing but a camera, while the template itself comes from the
        // game's own registrations.
        var host = TestGame.Create(extra: w => w.Scenes.Register("Stage", _ => w.CreateObject("Main Camera").AddComponent<Camera>()));
        host.OpenScene("Stage");
        var go = host.World.Templates.Spawn(template, Vector3.Zero)!;
        host.StepFrames(3);
        // A draw carries only the name of its owner, so the names of all renderers under the
        // spawned object are gathered to match against. Text is excluded, so a template that shows
        // nothing but a label fails.
        var owners = go.GetComponentsInChildren<Renderer2D>().Select(r => r.GameObject.Name).ToHashSet();
        Assert.Contains(host.Renderer.LastFrame, d => owners.Contains(d.Owner) && !d.IsText);
    }

    [Theory]
    [InlineData("-20", true)]
    [InlineData("-50%", true)]
    [InlineData("+5", false)]
    [InlineData("X2", false)]
    public void A_power_change_label_reads_red_for_a_loss_and_gold_for_a_gain(string text, bool loss)
    {
        var host = TestGame.Create(extra: w => w.Scenes.Register("Stage", _ => w.CreateObject("Main Camera").AddComponent<Camera>()));
        host.OpenScene("Stage");
        var label = host.World.Templates.Spawn("prefabs/TextShowChangePower", Vector3.Zero)!.GetComponent<TextShowChangePower>()!.textInfo!;
        // Only the text is changed, so the colour must be worked out from it during the next
        // frames: a leading minus means a loss, with or without a percent sign.
        label.Text = text;
        host.StepFrames(2);
        Assert.Equal(loss ? Palette.UiRed : Palette.UiYellow, label.Color);
    }
}
