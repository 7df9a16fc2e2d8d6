using Fendrake.Art;
using Hedgefire.Engine;

namespace Fendrake.Showcase;

/// <summary>
/// Debug scenes with a small tap board in play, assembled from <see cref="BoardPieces"/> the way a level is:
/// "BoardDemo" rests at the start; "BoardDemoFight" taps the orc's node after a second, so a fight plays.
/// The board has the party, enemies, a hostage, food, a thorn trap, a teleport and a boss under a red flag.
/// </summary>
public static class BoardDemo
{
    public const string Name = "BoardDemo";
    public const string FightName = "BoardDemoFight";
    /// <summary>The node the fight scene taps.</summary>
    public const string FightNode = "Node Orc";

    public static void Register(World world)
    {
        world.Scenes.Register(Name, _ => Build(world, fight: false));
        world.Scenes.Register(FightName, _ => Build(world, fight: true));
    }

    private static void Build(World w, bool fight)
    {
        var cam = w.CreateObject("Main Camera").AddComponent<Camera>();
        cam.Transform.Position = new Vector3(0f, 0.35f, -10);
        cam.OrthographicSize = 6.4f;
        cam.BackgroundColor = Palette.Grass.SkyTop;
        var game = w.CreateObject("Game").AddComponent<Game>();
        game.typeGame = TypeGame.type_1;
        game.typwWinGame = TypeWinGame.kill_all_enemy;

        var nodes = new Dictionary<string, Node>();
        Node AddNode(string name, float x, float y, int travel = 1, bool overlay = true)
        {
            var n = BoardPieces.Node(w, name, new Vector3(x, y, y - 5f), overlay: overlay);
            n.travelThrough = travel;
            return nodes[name] = n;
        }
        void Box(Node n, int number, TypeBox type)
        {
            var box = BoardViews.NumberBox(w, "Box " + n.Name, number, type);
            box.Transform.Position = n.Transform.Position + new Vector3(0, 1, 0);
            box.linkTo = n.GameObject;
        }
        Vector3 On(Node n, float dx = 0f) => n.Transform.Position + new Vector3(dx, 0.02f, -0.05f);

        // The window is portrait: two columns climbing to the boss at the top.
        var start = AddNode("Node Start", -2.2f, -3.7f, travel: 2);
        var hostage = AddNode("Node Hostage", 2.2f, -3.7f);
        var orc = AddNode(FightNode, -2.2f, -1.3f);
        var thorn = AddNode("Node Thorn", 2.2f, -1.3f, travel: 3);
        var food = AddNode("Node Food", -2.2f, 1.1f);
        var tele = AddNode("Node Teleport", 2.2f, 1.1f);
        var boss = AddNode("Node Boss", 0f, 3.3f);
        foreach (var (a, b) in new[] { (start, hostage), (start, orc), (hostage, thorn), (orc, thorn), (orc, food), (thorn, tele), (food, boss), (tele, boss) })
            BoardPieces.Path(w, a, b);

        var parentHero = w.CreateObject("Parent Hero");
        var at = start.Transform.Position;
        BoardPieces.Hero(w, "King", isKing: true, at + new Vector3(0.15f, 0, -0.05f), parentHero.Transform);
        for (int i = 0; i < 2; i++)
            BoardPieces.Hero(w, "Soldier" + i, isKing: false, at + new Vector3(-0.3f, 0.1f - 0.18f * i, -0.04f + 0.01f * i), parentHero.Transform);
        w.CreateObject("HeroManager", start.Transform).AddComponent<HeroManager>();
        Box(start, 12, TypeBox.Normal);

        // The party stops a little left of this node's centre, so the orc waits on the right half, clear of it.
        BoardPieces.Enemy(w, "Orc", orc.Transform, On(orc, 0.55f));
        Box(orc, 5, TypeBox.Normal);
        BoardPieces.Enemy(w, "Giant", boss.Transform, On(boss, -0.05f), isBoss: true);
        BoardPieces.Enemy(w, "Goblin", boss.Transform, On(boss, 0.5f) + new Vector3(0, -0.08f, -0.01f), look: "goblin");
        Box(boss, 60, TypeBox.Normal);

        var captive = BoardPieces.Occupant(w, "Hostage", hostage.Transform, On(hostage), CharacterRigs.Hostage());
        captive.GameObject.AddComponent<Hostage>().ske = captive;
        Box(hostage, 4, TypeBox.Addition);

        BoardPieces.Item(w, "Food", food.Transform, On(food), Item.Food);
        Box(food, 2, TypeBox.Multipcation);

        var trap = BoardPieces.Occupant(w, "Thorn", thorn.Transform, On(thorn), PropRigs.Thorn());
        trap.GameObject.AddComponent<Thorn>().ske = trap;
        Box(thorn, 3, TypeBox.Subtraction);

        var portal = BoardPieces.Occupant(w, "Teleport", tele.Transform, On(tele), PropRigs.Teleport());
        portal.GameObject.AddComponent<Teleport>().ske = portal;

        var director = w.CreateObject("Demo Director").AddComponent<BoardDemoDirector>();
        if (fight) director.Target = orc;
    }
}
