/*
 * Checks when the engine draws a small still character or prop from a kept picture and when it
 * draws its triangles directly. PictureRenderer plays both roles: the world draws to it as the
 * renderer and asks it, through Pictures, to show a picture by key or to record a new one. Each
 * test builds a headless world, steps it with Frames, and reads the counters, which cover the last
 * frame only, or the recorded triangles in Kept, which last as long as the renderer. Pictures need
 * a few frames at rest first, so tests step two or three frames before they look.
 */
using Hedgefire.Engine;

namespace Hedgefire.Engine.Tests.Rig;

/// <summary>
/// Small characters at rest are drawn from kept pictures of their stepped poses, and still props marked for it from
/// pictures of their shapes: what goes into a picture, when one is used, and what tells two pictures apart.
/// </summary>
public class PictureTests
{
    /// <summary>A renderer that keeps pictures as lists of triangles relative to their anchors, and counts what it draws.</summary>
    private sealed class PictureRenderer : IRenderer, IPictures
    {
        /// <summary>
        /// Entries stay for the renderer's whole life, so Count is the number of different keys
        /// recorded so far.
        /// </summary>
        public readonly Dictionary<ulong, Vertex[]> Kept = [];
        /// <summary>
        /// Not null only between a picture's Begin and its End. That alone decides whether
        /// DrawTriangles records or counts.
        /// </summary>
        private List<Vertex>? capturing;
        private ulong key;
        private Vector2 anchor;
        /// <summary>
        /// Begin of a frame sets these back to zero, so a test that steps many frames sees the last
        /// one. Direct counts triangles, while Shown and Begun count pictures.
        /// </summary>
        public int Direct, Shown, Begun;
        public readonly List<(ulong Key, Vector2 Anchor)> ShownThisFrame = [];

        public IPictures Pictures => this;
        public float MaxPixels { get; set; } = float.MaxValue;
        public void Begin(int width, int height, Color clear) { Direct = Shown = Begun = 0; ShownThisFrame.Clear(); }
        public void DrawTriangles(ReadOnlySpan<Vertex> vertices)
        {
            // Triangles drawn while recording are not counted in Direct, so a frame that makes a
            // picture can still report no direct drawing. ToArray copies them, because a span
            // cannot be kept after the call.
            if (capturing is not null) capturing.AddRange(vertices.ToArray());
            else Direct += vertices.Length / 3;
        }
        public void DrawText(in TextDraw text) { }
        public void End() { }

        public bool Draw(ulong key, Vector2 anchor)
        {
            // False tells the caller that no such picture exists yet, and nothing is counted.
            if (!Kept.ContainsKey(key)) return false;
            Shown++;
            ShownThisFrame.Add((key, anchor));
            return true;
        }

        /// <summary>
        /// Accepts every request. The key and anchor are held here because End takes no arguments
        /// and needs both.
        /// </summary>
        public bool Begin(ulong key, Vector2 anchor)
        {
            Begun++;
            (this.key, this.anchor, capturing) = (key, anchor, []);
            return true;
        }

        void IPictures.End()
        {
            // Positions are stored relative to the anchor, so one picture can serve several
            // places. For example, a vertex at x 130 with the anchor at 100 is kept at 30.
            // Recording a key again replaces its entry.
            Kept[key] = capturing!.Select(v => v with { Position = v.Position - anchor }).ToArray();
            capturing = null;
            // A picture just recorded also counts as shown, so its first frame adds one to Begun
            // and one to Shown.
            Draw(key, anchor);
        }
    }

    // Characters share their rig, as the game's do; a rig built again is another rig.
    private static readonly RigData Rig = DemoRigs.Character();

    /// <summary>The demo character about 45 pixels tall, idling at a place on the screen.</summary>
    private static (HeadlessHost Host, SkeletonAnimation Anim) Small(string name = "hero", float x = 0f, float scale = 0.4f)
    {
        // The host's own drawing is off. Frames hands the test's renderer to each step instead.
        var host = new HeadlessHost(new HeadlessOptions { Draw = false });
        host.World.CreateObject("camera").AddComponent<Camera>();
        var anim = Add(host, name, x, scale);
        return (host, anim);
    }

    private static SkeletonAnimation Add(HeadlessHost host, string name, float x, float scale)
    {
        var go = host.World.CreateObject(name);
        go.Transform.Position = new Vector3(x, 0, 0);
        go.Transform.LocalScale = new Vector2(scale);
        var anim = go.AddComponent<SkeletonAnimation>();
        // The rig must be set before Play, because a change of rig clears the tracks and would
        // drop the idle clip.
        anim.Rig = Rig;
        anim.Play("idle", loop: true);
        return anim;
    }

    private static void Frames(HeadlessHost host, PictureRenderer r, int n)
    {
        for (int i = 0; i < n; i++) host.World.Step(HeadlessHost.FrameStep, null, r);
    }

    [Fact]
    public void A_small_idle_character_is_drawn_from_a_picture_of_each_step_of_its_clip_and_repeats_them_every_loop()
    {
        var (host, _) = Small();
        var r = new PictureRenderer();
        Frames(host, r, 2);
        // The one-second idle clip, stepped every twentieth of a second, has twenty poses at most (it eases out and
        // back, so some come twice); the next loops make none.
        Frames(host, r, 60);
        // Counted after a full loop, so the steps the clip passes through have been recorded by
        // now.
        int kept = r.Kept.Count;
        Assert.InRange(kept, 10, 20);
        Frames(host, r, 120);
        Assert.Equal(kept, r.Kept.Count);
        // The last frame drew no loose triangles, showed one picture and recorded none.
        Assert.Equal((0, 1, 0), (r.Direct, r.Shown, r.Begun));
    }

    [Fact]
    public void A_picture_holds_the_triangles_of_its_stepped_pose_placed_by_the_anchor()
    {
        var (host, anim) = Small();
        var r = new PictureRenderer();
        Frames(host, r, 3);
        var (key, anchor) = r.ShownThisFrame.Single();
        // Rounds the track time down to the start of its step. With a step of 0.05 s, a time of
        // 0.12 s gives floor(2.4) = 2 steps, so 0.10 s.
        float stepped = MathF.Floor(anim.AnimationState.GetCurrent(0)!.TrackTime / SkeletonAnimation.PictureStep) * SkeletonAnimation.PictureStep;

        // The same character posed straight at the step's start, drawn directly.
        var (twinHost, twin) = Small();
        twin.Advance(stepped);
        var capture = new Art.VertexCapture();
        twinHost.World.Draw(capture);
        // Takes off the same anchor that End took off, so both lists are measured from one point.
        var direct = capture.All.Select(v => v.Position - anchor).ToArray();
        var kept = r.Kept[key].Select(v => v.Position).ToArray();
        Assert.Equal(direct.Length, kept.Length);
        // Vertices are compared pair by pair, so the picture must keep the drawing order too. The
        // length check above keeps the index in range.
        for (int i = 0; i < direct.Length; i++)
            Assert.True(Vector2.Distance(direct[i], kept[i]) < 1e-3f, $"vertex {i}: {kept[i]} kept, {direct[i]} drawn");
    }

    [Fact]
    public void Two_characters_in_the_same_pose_share_a_picture_each_at_its_own_place()
    {
        var (host, _) = Small("left", x: -1.5f);
        // Same rig object, scale and clip start as the first character, so only the place differs.
        Add(host, "right", 1.5f, 0.4f);
        var r = new PictureRenderer();
        Frames(host, r, 3);
        Assert.Equal(2, r.ShownThisFrame.Count);
        Assert.Equal(r.ShownThisFrame[0].Key, r.ShownThisFrame[1].Key);
        Assert.NotEqual(r.ShownThisFrame[0].Anchor, r.ShownThisFrame[1].Anchor);
    }

    /// <summary>
    /// Each row names a change and applies it once. The slot row flips whatever the slot shows now,
    /// so it is a change either way. The skin row takes the last skin, which has to differ from the
    /// one in use.
    /// </summary>
    public static TheoryData<string, Action<SkeletonAnimation>> Changes => new()
    {
        { "skin", a => a.Skeleton.SetSkin(a.Rig.SkinList[^1].Name) },
        { "facing", a => a.Skeleton.ScaleX = -1f },
        { "a slot shown by code", a => a.Skeleton.SetSlotVisible(a.Rig.Slots[0].Name, !a.Skeleton.IsSlotVisible(a.Rig.Slots[0].Name)) },
        { "tint", a => a.Tint = new Color(1f, 0.5f, 0.5f) },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_to_the_look_takes_another_picture(string change, Action<SkeletonAnimation> apply)
    {
        var (host, anim) = Small();
        // Time stands still, so only the change differs.
        anim.AnimationState.TimeScale = 0f;
        var r = new PictureRenderer();
        Frames(host, r, 3);
        var before = r.ShownThisFrame.Single().Key;
        // Two frames without a change must keep the key, or the different key found later would
        // prove nothing.
        Frames(host, r, 2);
        Assert.Equal(before, r.ShownThisFrame.Single().Key);
        apply(anim);
        Frames(host, r, 2);
        Assert.True(r.ShownThisFrame.Count == 1, $"{change}: not drawn from a picture");
        Assert.NotEqual(before, r.ShownThisFrame.Single().Key);
    }

    /// <summary>
    /// The test applies these before every frame, so moving and growing go on throughout. The large
    /// row sets scale 2 against 0.4, five times the size, so about 225 pixels tall. The crossfade
    /// lasts 10 s, far longer than the five frames watched.
    /// </summary>
    public static TheoryData<string, Action<HeadlessHost, SkeletonAnimation>> Unsuited => new()
    {
        { "walking", (h, a) => a.Transform.Position += new Vector3(0.01f, 0, 0) },
        { "growing", (h, a) => a.Transform.LocalScale *= 1.001f },
        { "large", (h, a) => a.Transform.LocalScale = new Vector2(2f) },
        { "playing a clip once", (h, a) => a.Play("attack", loop: false) },
        { "crossfading", (h, a) => { a.AnimationState.DefaultMix = 10f; a.Play("run", loop: true); } },
    };

    [Theory]
    [MemberData(nameof(Unsuited))]
    public void A_character_that_moves_grows_is_large_or_is_not_looping_alone_is_drawn_directly(string what, Action<HeadlessHost, SkeletonAnimation> each)
    {
        var (host, anim) = Small();
        var r = new PictureRenderer();
        Frames(host, r, 3);
        // The character must start out drawn from a picture, so that direct drawing below comes
        // from the action applied.
        Assert.Equal(1, r.Shown);
        for (int i = 0; i < 5; i++)
        {
            each(host, anim);
            Frames(host, r, 1);
            // Direct above zero rules out passing because nothing was drawn at all.
            Assert.True(r.Shown == 0 && r.Direct > 0, $"{what}, frame {i}: {r.Shown} pictures, {r.Direct} triangles");
        }
    }

    // ---- props ----

    private static readonly Color Grass = Color.FromHex("#6a9f3c");

    /// <summary>A plot-like prop of two shapes, about 40 pixels across, built fresh as the game builds each of its plots.</summary>
    private static ShapeRenderer AddProp(HeadlessHost host, string name, float x)
    {
        // The name and x are the only differences between props. Each gets its own shape list, so
        // a shared picture has to come from equal shapes and not from a shared object.
        var go = host.World.CreateObject(name);
        go.Transform.Position = new Vector3(x, 0, 0);
        var prop = go.AddComponent<ShapeRenderer>()
            .Add(Shape.RoundedRect(Vector2.Zero, new(0.9f, 0.9f), 0.1f, Grass).WithOutline(Color.Black, 0.03f))
            .Add(Shape.Ellipse(new(0.2f, 0.1f), 0.06f, 0.04f, Grass.Shade(-0.3f)));
        prop.KeepAsPicture = true;
        return prop;
    }

    /// <summary>One prop, three frames in: drawn from its picture by now.</summary>
    private static (HeadlessHost Host, ShapeRenderer Prop, PictureRenderer Renderer) OneProp()
    {
        // Props without positions makes a host with only a camera. The prop is added separately to
        // keep a reference to it.
        var host = Props();
        var prop = AddProp(host, "plot", 0f);
        var r = new PictureRenderer();
        Frames(host, r, 3);
        return (host, prop, r);
    }

    private static HeadlessHost Props(params float[] xs)
    {
        var host = new HeadlessHost(new HeadlessOptions { Draw = false });
        host.World.CreateObject("camera").AddComponent<Camera>();
        for (int i = 0; i < xs.Length; i++) AddProp(host, "plot " + i, xs[i]);
        return host;
    }

    [Fact]
    public void Still_props_of_the_same_shapes_share_one_picture_made_once_each_at_its_own_place()
    {
        var host = Props(-1.5f, 0f, 1.5f);
        var r = new PictureRenderer();
        // The first frame has no last place to compare with, so it is drawn directly.
        Frames(host, r, 1);
        Assert.Equal((0, 0), (r.Shown, r.Begun));
        Frames(host, r, 1);
        // The first prop records the picture and shows it through End, and the other two find the
        // key already kept: one recorded, three shown.
        Assert.Equal((1, 3, 0), (r.Begun, r.Shown, r.Direct));
        Frames(host, r, 30);
        Assert.Single(r.Kept);
        Assert.Equal((0, 3, 0), (r.Begun, r.Shown, r.Direct));
        Assert.Equal(3, r.ShownThisFrame.Select(s => s.Anchor).Distinct().Count());
    }

    [Fact]
    public void A_props_picture_holds_the_triangles_it_would_draw_placed_by_the_anchor()
    {
        var host = Props(0.7f);
        var r = new PictureRenderer();
        // The first frame draws directly and the second records, so two frames are the fewest that
        // give a picture.
        Frames(host, r, 2);
        var (key, anchor) = r.ShownThisFrame.Single();

        var capture = new Art.VertexCapture();
        // A second host built the same way is drawn once to get the plain triangles.
        Props(0.7f).World.Draw(capture);
        var direct = capture.All.Select(v => v.Position - anchor).ToArray();
        var kept = r.Kept[key].Select(v => v.Position).ToArray();
        Assert.Equal(direct.Length, kept.Length);
        for (int i = 0; i < direct.Length; i++)
            Assert.True(Vector2.Distance(direct[i], kept[i]) < 1e-3f, $"vertex {i}: {kept[i]} kept, {direct[i]} drawn");
    }

    /// <summary>
    /// The swapped shape leaves the number of shapes the same, so the key has to depend on what the
    /// shapes hold and not just on how many there are.
    /// </summary>
    public static TheoryData<string, Action<ShapeRenderer>> PropChanges => new()
    {
        { "tint", p => p.Tint = new Color(1f, 0.8f, 0.8f) },
        { "another shape", p => p.Add(Shape.Circle(new(-0.2f, 0f), 0.05f, Color.White)) },
        { "a shape swapped", p => p.Shapes[1] = p.Shapes[1] with { Fill = Color.White } },
        { "turned", p => p.Transform.Rotation = 10f },
    };

    [Theory]
    [MemberData(nameof(PropChanges))]
    public void A_change_to_a_props_look_takes_another_picture(string change, Action<ShapeRenderer> apply)
    {
        var (host, prop, r) = OneProp();
        var before = r.ShownThisFrame.Single().Key;
        // Applied once, unlike the unsuited cases below, so the prop comes to rest again and can
        // have a picture.
        apply(prop);
        // One frame to settle where it changed place or turn, then its new picture.
        Frames(host, r, 2);
        Assert.True(r.ShownThisFrame.Count == 1, $"{change}: not drawn from a picture");
        Assert.NotEqual(before, r.ShownThisFrame.Single().Key);
    }

    /// <summary>
    /// Applied before every frame, so the moving prop never rests. Scale 5 takes it from about 40
    /// to about 200 pixels.
    /// </summary>
    public static TheoryData<string, Action<ShapeRenderer>> UnsuitedProps => new()
    {
        { "not asked to be kept", p => p.KeepAsPicture = false },
        { "moving", p => p.Transform.Position += new Vector3(0.01f, 0, 0) },
        { "large", p => p.Transform.LocalScale = new Vector2(5f) },
    };

    [Theory]
    [MemberData(nameof(UnsuitedProps))]
    public void A_prop_not_kept_moving_or_large_is_drawn_directly(string what, Action<ShapeRenderer> each)
    {
        var (host, prop, r) = OneProp();
        Assert.Equal(1, r.Shown);
        for (int i = 0; i < 5; i++)
        {
            each(prop);
            Frames(host, r, 1);
            Assert.True(r.Shown == 0 && r.Direct > 0, $"{what}, frame {i}: {r.Shown} pictures, {r.Direct} triangles");
        }
    }

    [Fact]
    public void A_keeper_with_less_room_is_offered_only_drawings_within_its_size()
    {
        // The character and the prop are each between 30 and 100 pixels on screen.
        var (host, _) = Small();
        AddProp(host, "plot", 2f);
        // The limit is below the size of both drawings, so neither should even be asked for.
        var r = new PictureRenderer { MaxPixels = 30f };
        Frames(host, r, 3);
        // Begun at zero shows that Begin was not called, which matters because this renderer would
        // have accepted.
        Assert.Equal((0, 0), (r.Shown, r.Begun));
        r.MaxPixels = 100f;
        // One frame is enough, since both have stood still for the three frames before. Both
        // pictures are recorded and shown here.
        Frames(host, r, 1);
        Assert.Equal(2, r.Shown);
    }
}
