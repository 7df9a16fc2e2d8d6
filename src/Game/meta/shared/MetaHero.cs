using Fendrake.Art;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>The king drawn on a meta screen (menu, results, shop): a UI rig view in the skin in use, idling.</summary>
public static class MetaHero
{
    /// <param name="size">The view's rect; the king stands on its bottom edge, centred.</param>
    /// <param name="pixelsPerUnit">Canvas units per rig unit; the king is about 1.3 rig units tall.</param>
    public static SkeletonGraphic Create(Component parent, string name, Vector2 size, Vector2 position, float pixelsPerUnit = 300f)
    {
        var rt = Ui.CreateRect(parent, name, size, position);
        var view = rt.GameObject.AddComponent(new SkeletonGraphic { Rig = CharacterRigs.King(), PixelsPerUnit = pixelsPerUnit });
        Dress(view, SaveLoadGame.I.getSkinHeroUsing());
        view.Play("idle", true);
        return view;
    }

    /// <summary>Wears skin <paramref name="id"/>, named by its decimal text; an unknown skin is logged and the old one stays.</summary>
    public static void Dress(SkeletonGraphic? view, int id) =>
        view?.Skeleton.SetSkin(id.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
