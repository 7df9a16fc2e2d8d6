using Fendrake.Art;
using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.Art;

/// <summary>A headless world with a camera (10 units tall on 960 px) and whatever art a test builds.</summary>
internal static class ArtStage
{
    public const float PixelsPerUnit = 96f;

    public static HeadlessHost Create(Action<World> build)
    {
        var host = new HeadlessHost(new HeadlessOptions
        {
            Setup = w => w.Scenes.Register("ArtStage", _ =>
            {
                w.CreateObject("Main Camera").AddComponent<Camera>();
                build(w);
            }),
        });
        host.OpenScene("ArtStage");
        return host;
    }

    /// <summary>A character standing at the origin, facing as asked.</summary>
    public static HeadlessHost Character(RigData rig, string? skin = null, string clip = "idle", bool facingLeft = false) => Create(w =>
    {
        var ske = CharacterArt.Add(w.CreateObject("subject"), rig, skin, clip);
        if (facingLeft) ske.Skeleton.ScaleX = -1f;
    });

    /// <summary>The screen box of everything an object drew last frame (texts left out).</summary>
    public static Rect Bounds(HeadlessHost host, string owner = "subject")
    {
        var draws = host.Renderer.LastFrame.Where(d => d.Owner == owner && !d.IsText).ToList();
        Assert.NotEmpty(draws);
        float x0 = draws.Min(d => d.Bounds.X), y0 = draws.Min(d => d.Bounds.Y);
        float x1 = draws.Max(d => d.Bounds.XMax), y1 = draws.Max(d => d.Bounds.YMax);
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    public static HashSet<Color> Colours(HeadlessHost host, string owner = "subject") =>
        host.Renderer.LastFrame.Where(d => d.Owner == owner && !d.IsText).Select(d => d.Color).ToHashSet();

    /// <summary>Every bone's local pose, for telling two moments of a clip apart.</summary>
    public static float[] Pose(Skeleton skeleton) =>
        skeleton.Bones.SelectMany(b => new[] { b.X, b.Y, b.Rotation, b.ScaleX, b.ScaleY }).ToArray();
}
