using Fendrake.Art;
using System.Globalization;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// Builders of the army kind's scene objects: a field cell (its plot, collider on "Ground", colour wash, and the
/// squad standing on it with its power tag), the gate between the armies, and the drawn line's view.
/// </summary>
public static class ArmyPieces
{
    /// <summary>How big the squad's soldiers stand, a little smaller than the king's party.</summary>
    public const float SquadScale = 1.05f;
    // Where the soldiers of a squad stand on their plot; the first is the squad's own skeleton. Two read as a squad,
    // and every soldier more is a rig posed and drawn each frame, sixteen times over on a big field.
    private static readonly Vector2[] SquadPlaces = [new(0.1f, -0.2f), new(-0.16f, -0.02f)];

    /// <summary>
    /// A cell at a position: <see cref="CellGameType3"/> with a 1×1 collider on "Ground", its plot and its wash, and
    /// unless it is <paramref name="empty"/>, a squad (<see cref="HeroCell"/>) in the look of <paramref name="heroPower"/>.
    /// </summary>
    public static CellGameType3 Cell(World world, string name, Vector3 position, Transform? parent, string theme, bool empty, int heroPower)
    {
        var go = world.CreateObject(name, parent);
        go.Layer = Layers.NameToLayer("Ground");
        go.Transform.Position = position;
        // A big field draws twenty plots or more every frame, each the same few shapes: they are kept as pictures.
        go.AddComponent<ShapeRenderer>().AddRange(ArmyArt.PlotShapes(theme, empty)).KeepAsPicture = true;
        go.AddComponent<BoxCollider2D>().Size = new Vector2(ArmyField.CellSize, ArmyField.CellSize);

        var wash = world.CreateObject("spriteColor", go.Transform);
        wash.Transform.Position = position + new Vector3(0, 0, -0.02f);
        var washArt = wash.AddComponent<ShapeRenderer>().AddRange(ArmyArt.WashShapes());

        if (!empty) Squad(world, go, position, heroPower);
        var cell = go.AddComponent<CellGameType3>();
        cell.spriteColor = washArt;
        return cell;
    }

    private static void Squad(World world, GameObject cell, Vector3 at, int heroPower)
    {
        var skin = HeroCell.SkinFor(heroPower).ToString(CultureInfo.InvariantCulture);
        HeroCell? squad = null;
        // Back soldiers first, so the squad's own stands in front of its mates.
        for (int i = SquadPlaces.Length - 1; i >= 0; i--)
        {
            var p = SquadPlaces[i];
            var go = world.CreateObject(i == 0 ? "HeroCell" : "squadMate" + i, cell.Transform);
            go.Transform.Position = new Vector3(at.X + p.X, at.Y + p.Y, at.Y + p.Y - 5f);
            var ske = CharacterArt.Add(go, CharacterRigs.Soldier(), skin, scale: i == 0 ? SquadScale : SquadScale * 0.92f);
            // Each soldier breathes at its own pace, picked by its place, so a field of squads never bobs in step.
            if (ske.AnimationState.GetCurrent(0) is { } idle)
                idle.TimeScale = 0.85f + 0.3f * Fraction(at.X * 0.37f + at.Y * 0.61f + i * 0.5f);
            if (i != 0) continue;
            squad = go.AddComponent<HeroCell>();
            squad.ske = ske;
        }

        var tag = world.CreateObject("powerTag", cell.Transform);
        tag.Transform.Position = new Vector3(at.X + 0.26f, at.Y - 0.36f, at.Y - 5.6f);
        tag.AddComponent<ShapeRenderer>().AddRange(ArmyArt.TagShapes()).KeepAsPicture = true;
        var text = tag.AddComponent<WorldText>();
        text.Size = 0.17f;
        text.Color = Color.White;
        text.OutlineColor = Palette.Ink;
        text.OutlineWidth = 0.02f;
        text.Text = heroPower.ToString(CultureInfo.InvariantCulture);
        squad!.powerText = text;
    }

    private static float Fraction(float v) => v - MathF.Floor(v);

    /// <summary>The gate between the armies: a wall whose portcullis the attack raises (<see cref="WallMode3"/>).</summary>
    public static WallMode3 Gate(GameObject go, string theme)
    {
        go.AddComponent<ArmyGateArt>().Theme = theme;
        go.AddComponent<Animator>();
        return go.AddComponent<WallMode3>();
    }

    /// <summary>The drawn line's view, over the field and the squads.</summary>
    public static ArmyLineView Line(World world)
    {
        var go = world.CreateObject("ArmyLine");
        go.Transform.Position = new Vector3(0, 0, -30f);
        var view = go.AddComponent<ArmyLineView>();
        view.SortingOrder = BoardSorting.Clash;
        return view;
    }
}
