using Hedgefire.Engine;

namespace Fendrake.Art;

/// <summary>Puts a rig on a game object, the way a level's characters are set up.</summary>
public static class CharacterArt
{
    /// <summary>
    /// Adds a <see cref="SkeletonAnimation"/> playing <paramref name="clip"/> in a loop, in <paramref name="skin"/>
    /// (the rig's first skin when null), and a child object "numberPoint" where the rig's badge bone is.
    /// <paramref name="scale"/> sizes the skeleton (facing flips keep it), and the badge point with it.
    /// </summary>
    public static SkeletonAnimation Add(GameObject go, RigData rig, string? skin = null, string clip = "idle", float scale = 1f)
    {
        var ske = go.AddComponent<SkeletonAnimation>();
        ske.Rig = rig;
        ske.Skeleton.ScaleX = scale;
        ske.Skeleton.ScaleY = scale;
        if (skin is not null) ske.Skeleton.SetSkin(skin);
        if (rig.FindClip(clip) is not null) ske.Play(clip, loop: true);
        if (rig.FindBone("numberPoint") is not null && go.Transform.Find("numberPoint") is null)
        {
            var point = go.World.CreateObject("numberPoint", go.Transform);
            point.Transform.LocalPosition = new Vector3(new Skeleton(rig).BonePosition("numberPoint") * scale, 0f);
        }
        return ske;
    }
}
