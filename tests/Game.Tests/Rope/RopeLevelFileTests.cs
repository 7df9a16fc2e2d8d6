/*
 * Parses level texts held in memory and checks both outcomes. A broken text must throw
 * LevelFormatException, with a message that starts with the file's path and contains the place at
 * fault; a good one must yield its tile size. Refused pairs each broken text with the message part
 * expected for it, and the shared party and nodes are put in for the word BOARD just before
 * parsing, so a row spells out little beyond what it breaks.
 */
using Fendrake;

namespace Hedgefire.Game.Tests.Rope;

/// <summary>The rope section of a level file as the loader reads and refuses it.</summary>
public sealed class RopeLevelFileTests
{
    /// <summary>
    /// Bare members with no outer braces and no trailing comma, so they fit in the middle of an
    /// object; the text around them must supply both.
    /// </summary>
    private const string Board = """
        "party": { "node": "a", "power": 5 },
        "nodes": [ { "id": "a", "position": { "x": 0, "y": 0 } }, { "id": "b", "position": { "x": 1, "y": 0 }, "enemies": [ { "box": { "number": 1 } } ] } ]
        """;

    /// <summary>
    /// Each row is a level text and a part of the message it must raise. In the diagonal row the
    /// move lifts q, so the reach is measured from p: r is 1 away on each axis, which gives the
    /// square root of 2, or 1.414.
    /// </summary>
    public static TheoryData<string, string> Refused() => new()
    {
        { """{ "typeGame": "type_2", BOARD, "rope": { "columns": [ { "id": "p", "position": { "x": 0.5, "y": 0.5 } }, { "id": "q", "position": { "x": 0.5, "y": -0.5 } } ], "ropes": [ { "ropeColumnA": "p", "ropeColumnB": "z" } ] } }""",
          "rope.ropes[0].ropeColumnB: unknown rope column \"z\"" },
        { """{ "typeGame": "type_Dungeon", "typwWinGame": "kill_all_enemy", BOARD }""", "rope" },
        { """{ "typeGame": "type_2", BOARD, "rope": { "tileSize": 0, "columns": [ { "id": "p", "position": { "x": 0.5, "y": 0.5 } }, { "id": "q", "position": { "x": 0.5, "y": -0.5 } } ], "ropes": [ { "ropeColumnA": "p", "ropeColumnB": "q" } ] } }""",
          "rope.tileSize" },
        { """{ "typeGame": "type_2", BOARD, "rope": { "columns": [ { "id": "p", "position": { "x": 0.5, "y": 0.5 } }, { "id": "q", "position": { "x": 0.5, "y": -0.5 } } ], "ropes": [] } }""",
          "rope.ropes" },
        // A rope level with no ground to walk on.
        { """{ "typeGame": "type_2", "party": { "node": "a", "power": 5 }, "nodes": [], "rope": { "columns": [ { "id": "p", "position": { "x": 0.5, "y": 0.5 } }, { "id": "q", "position": { "x": 0.5, "y": -0.5 } } ], "ropes": [ { "ropeColumnA": "p", "ropeColumnB": "q" } ] } }""",
          "nodes: must not be empty" },
        // One tile diagonal from the rope's other end is out of reach: the move could never be made.
        { """{ "typeGame": "type_2", BOARD, "rope": { "tileSize": 1, "columns": [ { "id": "p", "position": { "x": 0.5, "y": 0.5 } }, { "id": "q", "position": { "x": 0.5, "y": -0.5 } }, { "id": "r", "position": { "x": 1.5, "y": -0.5 } } ], "ropes": [ { "ropeColumnA": "p", "ropeColumnB": "q" } ], "solution": [ { "from": "q", "to": "r" } ] } }""",
          "rope.solution[0].to: column \"r\" is 1.414 from the rope's other end \"p\"" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_broken_rope_section_is_refused_naming_the_file_and_place(string text, string expected)
    {
        // A row that writes its own nodes holds no BOARD, so the replacement leaves it as it is.
        var e = Assert.Throws<LevelFormatException>(() => LevelReader.Parse("levels/Level99.json", text.Replace("BOARD", Board)));
        Assert.StartsWith("levels/Level99.json: ", e.Message);
        Assert.Contains(expected, e.Message);
    }

    [Fact]
    public void The_tile_size_defaults_and_is_read()
    {
        const string rope = """ "rope": { TS "columns": [ { "id": "p", "position": { "x": 0.5, "y": 0.5 } }, { "id": "q", "position": { "x": 0.5, "y": -0.5 } } ], "ropes": [ { "ropeColumnA": "p", "ropeColumnB": "q" } ] } """;
        // The tile size goes in right before "columns", so a given value must bring its own
        // trailing comma; an empty string leaves the field out and the default shows.
        string Text(string ts) => "{ \"typeGame\": \"type_2\", " + Board + ", " + rope.Replace("TS", ts) + " }";
        Assert.Equal(1.2f, LevelReader.Parse("x.json", Text("")).Rope!.TileSize);
        Assert.Equal(0.9f, LevelReader.Parse("x.json", Text("\"tileSize\": 0.9,")).Rope!.TileSize);
    }
}
