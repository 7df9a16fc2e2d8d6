/*
 * Places the castles and the decor pieces, which are positioned straight from the file's
 * coordinates and need no node lookup. Each object starts at the depth rule's z from OnBoard, and
 * two decor kinds then override or shift it.
 */
using Fendrake.Art;
using Hedgefire.Engine;

namespace Fendrake;

public sealed partial class LevelBuilder
{
    private void AddCastle(CastleData data)
    {
        var go = world.CreateObject("Castle");
        go.Transform.Position = OnBoard(data.Position);
        var castle = go.AddComponent<Castle>();
        castle.ske = CharacterArt.Add(go, PropRigs.Castle(theme));
        castle.damge = data.Damge;
        foreach (var p in data.PointsAttack)
        {
            var point = world.CreateObject("pointAttack", go.Transform);
            // Set as a world position after parenting, so the file's point is a place on the
            // board, not an offset from the castle.
            point.Transform.Position = OnBoard(p);
            castle.pointsAttack.Add(point);
        }
    }

    private void AddDecor(DecorData data, int index)
    {
        var go = world.CreateObject(data.Kind.ToString());
        go.Transform.Position = OnBoard(data.Position);
        switch (data.Kind)
        {
            case DecorKind.WallGrass:
                // The look is picked by place in the file, so a level always dresses the same way.
                PropArt.AddWall(go, theme, index);
                go.AddComponent<WallGrass>();
                break;
            case DecorKind.BorderColumn:
                PropArt.AddBorderColumn(go, theme);
                go.AddComponent<BorderColumn>();
                break;
            case DecorKind.LineBorder:
                var from = new Vector2(data.Position.X, data.Position.Y);
                // Without a To point both ends coincide and the line has no length.
                var to = data.To is { } t ? new Vector2(t.X, t.Y) : from;
                var mid = (from + to) / 2f;
                // Replaces the position set above, taking depth from the middle: ends (0,2) and
                // (4,0) give (2,1) with z -4.
                go.Transform.Position = new Vector3(mid, mid.Y - 5f);
                PropArt.AddBorderLine(go, from, to);
                go.AddComponent<LineBorder>();
                break;
            // Adds to the depth rule's z: a gate at y = 1 moves from -4 to -3.4.
            case DecorKind.WallMode3:
                // Behind the armies, who meet in its doorway.
                go.Transform.Position += new Vector3(0, 0, 0.6f);
                ArmyPieces.Gate(go, theme);
                break;
        }
    }
}
