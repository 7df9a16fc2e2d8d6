using Hedgefire.Engine;

namespace Hedgefire.Engine.Tests.Rig;

/// <summary>Small rigs whose numbers are easy to check by hand, and a host with a rigged object in view.</summary>
public static class RigFixtures
{
    public static readonly Color Sleeve = Color.FromHex("#3366ff");

    /// <summary>
    /// A root and an arm (setup rotation 10°) with clips: "swing" (1 s, arm +0 → +90), "hold" (0.5 s, arm +40
    /// throughout), "lift" (0.5 s, root y +0 → +1), "beat" (0.5 s, events "a" at 0 and "b" at 0.25).
    /// </summary>
    public static RigData Arm(KeyEase swingEase = KeyEase.Linear) => new RigBuilder("arm")
        .Bone("root")
        .Bone("arm", "root", x: 0.5f, rotation: 10f)
        .Slot("sleeve", "arm", Shape.Capsule(Vector2.Zero, new(1, 0), 0.1f, Sleeve))
        .Slot("badge", "root", [Shape.Circle(Vector2.Zero, 0.1f, Color.White)], visible: false)
        .Skin("plain")
        .Skin("red", s => s.Swap(Sleeve, Color.Red))
        .Clip("swing", 1f, c => c.Keys("arm", BoneProperty.Rotation, new Keyframe(0, 0, swingEase), new Keyframe(1, 90)))
        .Clip("hold", 0.5f, c => c.Rotate("arm", (0, 40), (0.5f, 40)))
        .Clip("lift", 0.5f, c => c.MoveY("root", (0, 0), (0.5f, 1)).Show("badge", 0.25f))
        .Clip("beat", 0.5f, c => c.Event(0, "a").Event(0.25f, "b"))
        .Build();

    /// <summary>A skeleton and an animation state on a rig, without a world.</summary>
    public static (Skeleton Skeleton, AnimationState State, MemoryLog Log) Pose(RigData rig)
    {
        var log = new MemoryLog();
        return (new Skeleton(rig, log), new AnimationState(rig, log) { DefaultMix = 0f }, log);
    }

    public static void Step(this (Skeleton Skeleton, AnimationState State, MemoryLog Log) p, float seconds)
    {
        p.State.Update(seconds);
        p.State.Apply(p.Skeleton);
    }

    public static float Rotation(this Skeleton s, string bone) => s.FindBone(bone)!.Rotation;

    /// <summary>A headless host with a camera and one rigged object named "hero" at the origin.</summary>
    public static (HeadlessHost Host, SkeletonAnimation Anim) Character(RigData rig)
    {
        var host = new HeadlessHost();
        host.World.CreateObject("camera").AddComponent<Camera>();
        var anim = host.World.CreateObject("hero").AddComponent<SkeletonAnimation>();
        anim.Rig = rig;
        return (host, anim);
    }
}
