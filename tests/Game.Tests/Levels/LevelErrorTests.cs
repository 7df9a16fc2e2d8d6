/*
 * Feeds deliberately broken level texts to LevelReader.Parse and checks the exception each one
 * raises. A row of Broken carries the text, the place and the problem; most rows start from the
 * sample level and replace one or two of its parts, so the rest stays valid. The theory compares
 * place and problem in full, which means that rewording a message in the reader calls for the same
 * change in its row. A separate fact parses the unaltered sample, on which those rows depend.
 */
using Fendrake;
using static Hedgefire.Game.Tests.Levels.LevelSamples;

namespace Hedgefire.Game.Tests.Levels;

/// <summary>
/// Places come in three forms. Broken JSON gives a line and column counted from 1: in { "party": }
/// the closing brace is the 12th character. A fault in the content gives a path with indexes
/// counted from 0, so nodes[1] is the second node. A fault of the whole document gives an empty
/// place.
/// </summary>
public class LevelErrorTests
{
    /// <summary>
    /// An empty node at the origin, which most rows put first so that it is nodes[0]. The duplicate
    /// id row moves a copy to x = 2 by replacing "0,", which works because that text occurs once,
    /// after x; a field added here must not bring in another.
    /// </summary>
    private const string A = "{'id':'a','position':{'x':0,'y':0}}";
    /// <summary>
    /// A node with one enemy group of power 5, usually placed second, hence the many places that
    /// begin with nodes[1]. Because it holds enemies it cannot be the start node, which the row
    /// with the party on "b" makes use of.
    /// </summary>
    private const string B = "{'id':'b','position':{'x':1,'y':0},'enemies':[{'box':{'number':5}}]}";
    /// <summary>
    /// The list as the reader prints it for an unknown operation. Order and spelling are compared
    /// exactly, so this must match the names in the message letter for letter.
    /// </summary>
    private const string Ops = "Normal, Addition, Subtraction, Multipcation, Division";

    /// <summary>Broken files, each with the place and the problem its one error must name.</summary>
    public static TheoryData<string, string, string> Broken => new()
    {
        // The text and its values.
        { Json("{ 'party': }"), "line 1, column 12", "not valid JSON: '}' is an invalid start of a value" },
        { Json("[1, 2]"), "", "expected an object, found a list" },
        { Level(more: "'version':2,"), "version", "version 2 is not supported; this game reads version 1" },
        { Level(more: "'typeGame':0,"), "typeGame", "unknown value 0; expected one of type_1, type_2, type_3, Type_4, type_5, type_Arena, type_Dungeon" },
        { Level(nodes: A + "," + Node("b", 1, "'enemies':[{'box':{'number':5,'op':'Mul'}}]")), "nodes[1].enemies[0].box.op", $"unknown value \"Mul\"; expected one of {Ops}" },
        { Level(nodes: Node("a", 0, "'travelThru':2") + "," + B), "nodes[0].travelThru", "unknown field \"travelThru\" (did you mean \"travelThrough\"?)" },
        { Level(nodes: Node("a", 0, "'id':'c'") + "," + B), "nodes[0].id", "given twice" },
        { Level(nodes: Node("a", 0, "'travelThrough':-1") + "," + B), "nodes[0].travelThrough", "must be 0 or more, found -1" },
        { Level(party: "{'node':'a','power':'ten'}"), "party.power", "expected a whole number, found \"ten\"" },
        { Level(nodes: A + ",{'id':'b','enemies':[{'box':{'number':5}}]}"), "nodes[1].position", "required, but missing" },
        { Level(nodes: Node("", 0) + "," + B), "nodes[0].id", "must not be empty" },
        { Level(nodes: A + "," + Node("b", 1, "'enemies':[{'box':{'number':5},'speed':0}]")), "nodes[1].enemies[0].speed", "must be more than 0, found 0" },

        // Ids and what they name.
        { Level(nodes: A + "," + A.Replace("0,", "2,") + "," + B), "nodes[1].id", "the id \"a\" is already used by nodes[0]" },
        { Level(paths: "{'a':'a','b':'c'}"), "paths[0].b", "unknown node \"c\"" },
        { Level(paths: "{'a':'a','b':'b'},{'a':'b','b':'a'}"), "paths[1]", "\"b\" and \"a\" are already joined by paths[0]" },
        { Level(party: "{'power':10}"), "party.node", "the level has no start node" },
        { Level(party: "{'node':'b','power':10}", hint: "'a'"), "nodes[1]", "the start node \"b\" holds the party only, but it also holds enemies" },
        { Level(hint: "'z'"), "hint[0]", "unknown node \"z\"" },
        { Level(nodes: A + "," + B + "," + Node("c", 2), paths: "{'a':'a','b':'b'}", hint: "'b','c'"), "hint[1]", "no path joins \"b\" to \"c\"" },

        // What stands on a node.
        { Level(nodes: A + "," + Node("b", 1, "'enemies':[{'box':{'number':5}},{'box':{'number':2}}]")),
            "nodes[1].enemies[1].box", "a second number box on node \"b\" (the first is nodes[1].enemies[0].box); a node links to one box" },
        { Level(nodes: A + "," + Node("b", 1, "'enemies':[{'box':{'number':5}},{'isBoss':true}]")),
            "nodes[1].enemies[0].box", "the group's box belongs on nodes[1].enemies[1], its boss" },
        { Level(nodes: A + "," + Node("b", 1, "'enemies':[{}]")), "nodes[1].enemies[0].box", "the enemy group on node \"b\" has no power: its first enemy needs a box" },
        { Level(nodes: A + "," + B + "," + Node("c", 2, "'hostage':{},'princess':{}"), paths: "{'a':'a','b':'b'},{'a':'b','b':'c'}"),
            "nodes[2]", "node \"c\" holds both hostage and princess; a node holds one prop" },
        { Level(nodes: A + "," + B + "," + Node("c", 2, "'teleport':{}"), paths: "{'a':'a','b':'b'},{'a':'b','b':'c'}"),
            "nodes[2].teleport", "the teleport on \"c\" has no partner: it names no destination and no teleport leads to it" },
        { Level(nodes: A + "," + B + "," + Node("c", 2, "'teleport':{'destination':'a'}"), paths: "{'a':'a','b':'b'},{'a':'b','b':'c'}"),
            "nodes[2].teleport.destination", "node \"a\" has no teleport to arrive at" },
        { Level(nodes: A + "," + B + "," + Node("c", 2, "'supportItem':{'itemType':'Food'}"), paths: "{'a':'a','b':'b'},{'a':'b','b':'c'}"),
            "nodes[2].supportItem.box", "a Food item needs a box: the number and operation it applies" },

        // Levers and bridges.
        { Level(nodes: A + "," + B + "," + Node("c", 2, "'lever':{'type':'Bridge','bridges':['p9']}"), paths: "{'a':'a','b':'b'},{'id':'p1','a':'b','b':'c','birdge':{}}"),
            "nodes[2].lever.bridges[0]", "unknown path \"p9\"" },
        { Level(paths: "{'a':'a','b':'b','birdge':{'bridgeOn':false}}"), "paths[0].birdge", "the bridge starts lowered and no bridge lever can raise it" },
        { Level(nodes: A + "," + B + "," + Node("c", 2, "'lever':{'type':'Bridge'}"), paths: "{'a':'a','b':'b','birdge':{}},{'a':'a','b':'c'}"),
            "hint[0]", "the bridge from \"a\" to \"b\" is still lowered: no bridge lever was reached before it" },

        // The level as a whole.
        { Level(more: "'typwWinGame':'kill_enemy_boss',"), "typwWinGame", "the goal kill_enemy_boss needs a boss on the board, but there is none" },
        { Level(more: "'army':{'heroPower':1,'enemyTotalPower':1,'cells':[{'id':'c','position':{'x':0,'y':0}}]},"),
            "army", "these settings only belong in an army level (typeGame type_3), and this level is type_1" },
        { Level(more: "'typeGame':'type_Arena',", hint: ""), "arena", "an arena stage (typeGame type_Arena) needs these settings, but they are missing" },
        { Level(hint: ""), "hint", "the level has no hint path; every level carries its solution" },
        { Level(more: "'tutorial':{'steps':[{'kind':'Tap','at':'q'}]},"), "tutorial.steps[0].at", "unknown place \"q\": no node, cell or rope column has this id" },
        { Level(more: "'typeGame':'type_5',", nodes: A + "," + Node("b", 1, "'enemies':[{'box':{'number':3},'follow':{'timeWaitting':4,'speedFollow':1.5}},{}]")),
            "nodes[1].enemies[0].follow", "the chaser stands alone on its node, but node \"b\" holds 2 enemies" },
    };

    /// <summary>
    /// The reader stops with a single exception, so a row should break one rule. With two faults in
    /// a text, the result would depend on which check runs first.
    /// </summary>
    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_file_is_refused_with_one_error_naming_the_place(string json, string place, string problem)
    {
        // Throws accepts this exact exception type, so a raw JSON parser exception escaping from
        // the reader fails the row, as does a text that parses.
        var e = Assert.Throws<LevelFormatException>(() => LevelReader.Parse(FileName, json));

        Assert.Equal((FileName, place, problem), (e.Path, e.Place, e.Detail));
        // With no place, its separator is dropped too: the list row reads as the file name, a
        // colon and the problem, while the version row has "version: " in between.
        Assert.Equal(place.Length == 0 ? $"{FileName}: {problem}" : $"{FileName}: {place}: {problem}", e.Message);
    }

    /// <summary>
    /// If the sample broke a rule by itself, rows built on it could report that fault in place of
    /// their own. A failure here should be looked at before any in the theory.
    /// </summary>
    [Fact]
    public void The_base_of_the_broken_files_is_itself_valid()
    {
        // Rows that leave the nodes alone still refer to "a" and "b", so the sample has to keep
        // its two nodes.
        Assert.Equal(2, LevelReader.Parse(FileName, Level()).Nodes.Count);
    }
}
