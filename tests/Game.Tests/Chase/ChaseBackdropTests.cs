using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.Chase;

/// <summary>
/// A chase board is larger than the view: wherever the camera stops, ground lies under all but the top bar, and the sky
/// (drawn only above the horizon) fills the rest of the view from the ground's edge up.
/// </summary>
public sealed class ChaseBackdropTests
{
    [Theory]
    [MemberData(nameof(ChaseLevels.All), MemberType = typeof(ChaseLevels))]
    public void Every_camera_stop_sees_ground_up_to_the_top_bar(int level)
    {
        var play = ChaseSession.Open(level);
        var sky = play.World.Find("Sky")!;
        var strip = sky.GetComponent<ShapeRenderer>()!.Shapes[0];
        var ground = sky.GetComponent<ShapeRenderer>()!.Shapes[1];
        var at = sky.Transform.Position;
        float top = at.Y + ground.Center.Y + ground.Size.Y / 2f, bottom = at.Y + ground.Center.Y - ground.Size.Y / 2f;
        float left = at.X + ground.Center.X - ground.Size.X / 2f, right = at.X + ground.Center.X + ground.Size.X / 2f;
        float half = play.Camera.OrthographicSize, halfW = half * 9f / 16f;
        float skyLow = at.Y + strip.Center.Y - strip.Size.Y / 2f, skyHigh = at.Y + strip.Center.Y + strip.Size.Y / 2f;
        Assert.True(skyLow < top, $"the sky starts at {skyLow:F2}, above the ground's edge at {top:F2}");

        var stops = play.Host.FindAll<Node>().Where(n => n.moveCameraMode5).ToList();
        Assert.NotEmpty(stops);
        foreach (var n in stops)
        {
            float x = n.Transform.Position.X + n.cameraMode5PaddingX, y = n.Transform.Position.Y + n.cameraMode5PaddingY;
            // The top bar covers the view's top sixth; the horizon may sit in it, never lower.
            Assert.True(top >= y + half * (1f - 2f / 6f), $"{n.Name}: sky shows down to {top:F2} in a view from {y - half:F2} to {y + half:F2}");
            Assert.True(bottom <= y - half && left <= x - halfW && right >= x + halfW, $"{n.Name}: the ground ends inside the view");
            Assert.True(skyHigh >= y + half && strip.Size.X >= ground.Size.X, $"{n.Name}: the sky ends inside the view");
        }
    }
}
