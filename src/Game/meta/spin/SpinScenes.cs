using Fendrake.Showcase;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>The lucky wheel popup "Spin" and its segment template.</summary>
public static class SpinScenes
{
    public const string ItemTemplate = "prefabs/SpinItem";
    public const string DataFile = "data/spin.json";

    public static void Register(World world)
    {
        SpinData[]? data = null;
        SpinData[] Data() => data ??= GameContent.Read<SpinData[]>(DataFile);
        world.Scenes.Register(Spin.SceneName, _ => SpinLayout.Build(world, Data()));
        // The template is authored for this wheel: its face and collider sit half of this wheel's segment over.
        world.Templates.Register(ItemTemplate, w => SpinItemTemplate.Build(w, SpinWheel.SegmentAngle(Data().Length)));
        SpinDemo.Register(world);
    }
}
