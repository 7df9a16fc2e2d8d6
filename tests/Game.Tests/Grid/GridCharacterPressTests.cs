using Fendrake;
using Hedgefire.Engine;

namespace Hedgefire.Game.Tests.Grid;

/// <summary>
/// Grid tiles touch, so a character's head and badge are drawn over the tile above it; a press there is a press on
/// the character, which stands for its own tile.
/// </summary>
public sealed class GridCharacterPressTests
{
    private static readonly Dictionary<char, string> Legend = new()
    {
        ['B'] = "\"enemies\": [ { \"isBoss\": true, \"box\": { \"number\": 3 } } ]",
        ['E'] = "\"enemies\": [ { \"box\": { \"number\": 3 } } ]",
        ['H'] = "\"hostage\": { \"box\": { \"number\": 5, \"op\": \"Addition\" } }",
        // A strong enemy walled off on its own, so the level stays open once the pressed one is beaten.
        ['X'] = "\"enemies\": [ { \"box\": { \"number\": 99 } } ]",
    };

    public static TheoryData<char, string> Presses() => new()
    {
        { 'B', "head" }, { 'B', "badge" }, { 'E', "badge" }, { 'H', "badge" },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_press_on_a_character_drawn_over_the_tile_above_walks_to_the_character(char mark, string spot)
    {
        var play = GridPlay.Open(new GridMap(1f,
            "+-+-+-+-+",
            "|. . .|X|",
            "+ + + +-+",
            $"|S . {mark}|.|",
            "+-+-+-+-+"), Legend, 20);
        var tile = play.Node("r1c2");
        var (body, badge) = Occupant(tile);
        var at = spot == "head" ? Flat(body.Transform.Find("numberPoint")!.Position) - new Vector2(0, 0.1f) : Flat(badge.Transform.Position);
        // The point must lie on the tile above, or the test shows nothing the tile's own collider would not do.
        Assert.Contains(play.World.Physics.OverlapPointAll(at), c => c.GameObject == play.Node("r0c2").GameObject);

        play.Host.PressWorld(new Vector3(at, 0));
        play.Host.StepFrames(1);
        play.Host.Release();
        play.Host.StepUntil(() => play.Party.heroAtGround == tile || play.GameOver, maxFrames: 1200);

        Assert.Same(tile, play.Party.heroAtGround);
    }

    private static (GameObject Body, NumberBox Badge) Occupant(Node node) =>
        node.enemies.FirstOrDefault() is { } e ? (e.GameObject, e.numberBox!) : (node.hostage!.GameObject, node.hostage.numberBox!);

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
