/*
 * Builds the level texts that the reader tests parse. Level assembles a whole level from parts and
 * passes it through Json, which turns the single quotes into real JSON quotes; Node makes one node
 * and leaves its quotes single, so its result has to go through Level or Json before parsing. The
 * more argument of Level is placed in front of the party and must end with its own comma, whereas
 * Node puts the comma in front of its more argument itself. Rich feeds the round-trip test, where
 * each text must come back with its values intact, so a new model field belongs there with a value
 * other than its default.
 */
namespace Hedgefire.Game.Tests.Levels;

/// <summary>Small level texts for the reader tests: JSON written with single quotes for readability.</summary>
internal static class LevelSamples
{
    /// <summary>
    /// The name handed to LevelReader.Parse beside a sample's text. It has the same form as the
    /// content paths, "levels/" and then the file name, but the tests here pass the text directly
    /// and load nothing under this name.
    /// </summary>
    public const string FileName = "levels/Broken.json";

    /// <summary>
    /// The party's node in the default level, with no enemies and no optional fields, so it also
    /// serves to check a node's defaults. It has to stay a const, because it is part of a default
    /// parameter value of Level, and C# allows only compile-time constants there.
    /// </summary>
    private const string NodeA = "{'id':'a','position':{'x':0,'y':0}}";
    /// <summary>
    /// The goal of the default level: the path leads here from a, and the hint names it. Its enemy
    /// has 5 against the party's power of 10. The defaults test reads that 5 and expects the other
    /// enemy fields to be absent, so adding fields here changes what it checks. A test that passes
    /// other nodes to Level must also replace the party, path or hint that names an id it has
    /// dropped.
    /// </summary>
    private const string NodeB = "{'id':'b','position':{'x':1,'y':0},'enemies':[{'box':{'number':5}}]}";

    /// <summary>A valid two-node tap level; each argument replaces one part of it.</summary>
    public static string Level(string nodes = NodeA + "," + NodeB, string paths = "{'a':'a','b':'b'}", string hint = "'b'",
        string party = "{'node':'a','power':10}", string more = "") =>
        Json("{" + more + $"'party':{party},'nodes':[{nodes}],'paths':[{paths}],'hint':[{hint}]" + "}");

    /// <summary>
    /// Replaces every single quote, so {'id':'a'} becomes {"id":"a"}. A text value therefore cannot
    /// hold an apostrophe: it would turn into a double quote and end the string early. Double
    /// quotes already present are left alone, so converting a text twice does no harm.
    /// </summary>
    public static string Json(string singleQuoted) => singleQuoted.Replace('\'', '"');

    /// <summary>
    /// Gives a node on the line y = 0 with single quotes still in place. The doubled braces are
    /// literal ones in the interpolated string. The comma is added only when there is something to
    /// follow it, so a plain node has no trailing comma: Node("b", 1, "'flag':true") gives
    /// {'id':'b','position':{'x':1,'y':0},'flag':true}.
    /// </summary>
    public static string Node(string id, float x, string more = "") =>
        $"{{'id':'{id}','position':{{'x':{x},'y':0}}{(more.Length > 0 ? "," + more : "")}}}";

    /// <summary>One level of each kind that sets every field away from its default, so a field the reader or
    /// writer forgets shows up as a difference after a round trip.</summary>
    public static TheoryData<string> Rich => new()
    {
        Json("""
        {
          'version': 1, 'typeGame': 'type_1', 'typwWinGame': 'kill_enemy_boss',
          'backdrop': { 'bgType': 'snow', 'slots': [ { 'x': -3, 'y': 4 } ] },
          'camera': { 'position': { 'x': 0.5, 'y': 1 }, 'size': 6 },
          'tuning': { 'cameraZoomMode3Speed': 2, 'mode2SpeedAllCharacter': 3 },
          'party': { 'node': 's', 'power': 12, 'soldiers': 3, 'speed': 4 },
          'nodes': [
            { 'id': 's', 'position': { 'x': 0, 'y': -3 }, 'travelThrough': 2, 'overlay': true, 'flag': true },
            { 'id': 'lv', 'position': { 'x': 1, 'y': -2 }, 'lever': { 'type': 'Bridge', 'bridges': [ 'br' ] } },
            { 'id': 'tl', 'position': { 'x': 2, 'y': -2 }, 'teleport': { 'destination': 'tr' } },
            { 'id': 'tr', 'position': { 'x': 2, 'y': 2 }, 'teleport': {} },
            { 'id': 'h', 'position': { 'x': -1, 'y': -2 }, 'hostage': { 'box': { 'number': 3, 'op': 'Addition' } } },
            { 'id': 'i', 'position': { 'x': -2, 'y': -1 }, 'supportItem': { 'itemType': 'Shield', 'box': { 'number': 50, 'op': 'Division' }, 'soundType': 'PickUpShieldOrFood' } },
            { 'id': 't', 'position': { 'x': -2, 'y': 0 }, 'thorn': { 'poison': 2, 'box': { 'number': 4, 'op': 'Subtraction' }, 'soundType': 'Click' } },
            { 'id': 'p', 'position': { 'x': -2, 'y': 1 }, 'princess': {} },
            { 'id': 'd', 'position': { 'x': -2, 'y': 2 }, 'pondDetoxify': {} },
            { 'id': 'f', 'position': { 'x': 0, 'y': 1 }, 'flashToBoss': { 'box': { 'number': 100 } } },
            { 'id': 'c', 'position': { 'x': 3, 'y': 0 }, 'supportItem': { 'itemType': 'ChestProcess', 'box': { 'number': 1, 'op': 'Subtraction' } } },
            { 'id': 'k', 'position': { 'x': 0, 'y': 3 }, 'flag': true, 'modeArenaIndex': 4, 'enemies': [
              { 'type': 'dragon', 'isBoss': true, 'isArcher': true, 'skin': 3, 'speed': 2.5, 'offset': { 'x': 0.2, 'y': -0.1 }, 'box': { 'number': 40, 'op': 'Multipcation' } },
              { 'skin': 1 } ] }
          ],
          'paths': [
            { 'a': 's', 'b': 'lv' }, { 'id': 'br', 'a': 'lv', 'b': 'tl', 'birdge': { 'bridgeOn': false } },
            { 'a': 'tr', 'b': 'f', 'autoThorn': { 'damge': 7 } }, { 'a': 'f', 'b': 'k', 'birdge': { 'bridgeOn': true } },
            { 'a': 's', 'b': 'h' }, { 'a': 'h', 'b': 'i' }, { 'a': 'i', 'b': 't' }, { 'a': 't', 'b': 'p' }, { 'a': 'p', 'b': 'd' },
            { 'a': 'tl', 'b': 'c' }
          ],
          'castles': [ { 'position': { 'x': 3, 'y': 3 }, 'damge': 15, 'pointsAttack': [ { 'x': 1, 'y': 1.5 } ] } ],
          'decor': [ { 'kind': 'LineBorder', 'position': { 'x': -4, 'y': -4 }, 'to': { 'x': 4, 'y': -4 } }, { 'kind': 'WallGrass', 'position': { 'x': 4, 'y': 4 } } ],
          'hint': [ 'lv', 'tl', 'f', 'k' ],
          'tutorial': { 'prompt': 'Tap to go on', 'steps': [ { 'text': 'Beat the giant' }, { 'kind': 'Tap', 'text': 'Here', 'at': 'lv' }, { 'kind': 'Drag', 'from': 's', 'to': 'lv' } ] }
        }
        """),
        Json("""
        {
          'typeGame': 'type_3', 'typwWinGame': 'kill_enemy_boss',
          'party': { 'position': { 'x': 0, 'y': -4 }, 'power': 5 },
          'nodes': [ { 'id': 'camp', 'position': { 'x': 0, 'y': 4 }, 'enemies': [ { 'isBoss': true } ] } ],
          'decor': [ { 'kind': 'WallMode3', 'position': { 'x': 0, 'y': 2 } } ],
          'army': { 'heroPower': 3, 'enemyTotalPower': 20, 'cells': [
            { 'id': 'c1', 'position': { 'x': 0, 'y': 0 }, 'isStartPoint': true }, { 'id': 'c2', 'position': { 'x': 1, 'y': 0 } } ] },
          'hint': [ 'c1', 'c2' ]
        }
        """),
        Json("""
        {
          'typeGame': 'type_Dungeon', 'typwWinGame': 'save_the_princess',
          'party': { 'node': 'g1', 'power': 10 },
          'nodes': [ { 'id': 'g1', 'position': { 'x': 0, 'y': 0 } }, { 'id': 'g2', 'position': { 'x': 1, 'y': 0 }, 'princess': {} } ],
          'rope': {
            'columns': [ { 'id': 'r1', 'position': { 'x': 0.5, 'y': 0.5 } }, { 'id': 'r2', 'position': { 'x': 0.5, 'y': -0.5 } }, { 'id': 'r3', 'position': { 'x': 1.5, 'y': 0.5 } } ],
            'ropes': [ { 'ropeColumnA': 'r1', 'ropeColumnB': 'r2' } ],
            'solution': [ { 'from': 'r2', 'to': 'r3' } ] }
        }
        """),
        Json("""
        {
          'typeGame': 'Type_4', 'typwWinGame': 'kill_all_dragon',
          'party': { 'node': 'a', 'power': 10 },
          'nodes': [ { 'id': 'a', 'position': { 'x': 0, 'y': 0 } }, { 'id': 'b', 'position': { 'x': 2, 'y': 0 }, 'enemies': [ { 'type': 'dragon', 'box': { 'number': 3 } } ] } ],
          'grid': { 'walls': [ { 'position': { 'x': 1, 'y': 0 }, 'borderLeftWall': true, 'borderRightWall': true, 'borderBotWall': true, 'borderTopWall': true, 'plusWall': true } ] },
          'hint': [ 'b' ]
        }
        """),
        Json("""
        {
          'typeGame': 'type_5',
          'party': { 'node': 'a', 'power': 10 },
          'nodes': [
            { 'id': 'a', 'position': { 'x': 0, 'y': 0 }, 'moveCameraMode5': true, 'cameraMode5PaddingX': 0.5, 'cameraMode5PaddingY': -1 },
            { 'id': 'b', 'position': { 'x': 2, 'y': 0 }, 'enemies': [ { 'box': { 'number': 3 }, 'follow': { 'timeWaitting': 4, 'speedFollow': 1.5 } } ] } ],
          'paths': [ { 'a': 'a', 'b': 'b' } ],
          'hint': [ 'b' ]
        }
        """),
        Json("""
        {
          'typeGame': 'type_Arena',
          'party': { 'node': 'a', 'power': 10 },
          'nodes': [
            { 'id': 'a', 'position': { 'x': 0, 'y': 0 } },
            { 'id': 'b', 'position': { 'x': 0, 'y': 3 }, 'modeArenaIndex': 1, 'enemies': [ { 'box': { 'number': 3 } } ] },
            { 'id': 'c', 'position': { 'x': 0, 'y': 3 }, 'modeArenaIndex': 0, 'enemies': [ { 'box': { 'number': 8 } } ] } ],
          'arena': { 'damge': 5, 'goldSpent': 100 }
        }
        """),
    };
}
