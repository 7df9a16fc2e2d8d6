/*
 * Refuses a parsed level whose values contradict one another, throwing at the first contradiction
 * it meets. Check builds a fresh instance and CheckAll runs the steps in a fixed order, because
 * later steps lean on what earlier ones recorded or proved. Ids fills the id lookups that nearly
 * all later lookups go through, Paths adds the path ids that Levers needs, and Hint comes near the
 * end because it walks a board whose start, paths and teleports have already been checked. The
 * steps here only read the level; what they share is kept in the private dictionaries.
 */
namespace Fendrake;

/// <summary>
/// The checks that span more than one value of a level: ids and what they name, one box per node, teleport pairs,
/// levers and bridges, the goal against the board, the sections of each level kind and the solution's steps.
/// </summary>
internal sealed class LevelRules
{
    /// <summary>
    /// Paired by position with the array that Props returns, so the two must keep the same order
    /// and length: Zip stops at the shorter one, and a prop missing from either would go unchecked.
    /// The names also appear in error messages.
    /// </summary>
    private static readonly string[] PropNames = ["hostage", "supportItem", "thorn", "princess", "pondDetoxify", "teleport", "flashToBoss", "lever"];

    private readonly string file;
    private readonly LevelFile level;
    /// <summary>
    /// Maps the id of a node, army cell or rope column to its place in the file, such as
    /// "nodes[3]". The three kinds share one id space, and path ids are kept apart in pathIds.
    /// </summary>
    private readonly Dictionary<string, string> places = new(StringComparer.Ordinal);
    /// <summary>
    /// Node id to its index in level.Nodes, complete once Ids has run.
    /// </summary>
    private readonly Dictionary<string, int> nodes = new(StringComparer.Ordinal);
    /// <summary>
    /// Path id to its index in level.Paths. Paths without an id are absent, so a lever cannot name
    /// them.
    /// </summary>
    private readonly Dictionary<string, int> pathIds = new(StringComparer.Ordinal);

    private LevelRules(string file, LevelFile level)
    {
        this.file = file;
        this.level = level;
    }

    public static void Check(string file, LevelFile level) => new LevelRules(file, level).CheckAll();

    private bool Is(params TypeGame[] kinds) => kinds.Contains(level.TypeGame);

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write "throw Fail(...)" inside
    /// ?? and ?: expressions and the compiler sees that the flow ends there. It is also handed to
    /// ArmyFileRules as a delegate, which gives those errors the same file name.
    /// </summary>
    private LevelFormatException Fail(string place, string problem) => new(file, place, problem);

    /// <summary>
    /// Order matters. Ids must precede any lookup by id. Sections and Party prove non-null what
    /// Hint later reads with "!". Paths must precede Occupants, whose Neighbours indexes nodes by
    /// path ends without checking them, and must precede Levers, which looks up path ids. Teleports
    /// proves the destinations that Hint jumps to.
    /// </summary>
    private void CheckAll()
    {
        Ids();
        Sections();
        Party();
        Paths();
        for (var i = 0; i < level.Nodes.Count; i++) Occupants(i);
        Teleports();
        Levers();
        Chaser();
        Goal();
        if (level.Arena is not null) ArenaOrder();
        if (level.Rope is not null) Ropes(level.Rope);
        if (level.Army is not null && !level.Army.Cells.Any(c => c.IsStartPoint)) throw Fail("army.cells", "no cell is a start point (isStartPoint)");
        ArmyFileRules.Check(level, Fail);
        Hint();
        Tutorial();
    }

    /// <summary>
    /// Records where each id lives and refuses a repeat across nodes, cells and columns alike: a
    /// cell may not reuse a node's id.
    /// </summary>
    private void Ids()
    {
        void Add(string id, string place)
        {
            if (places.TryGetValue(id, out var first)) throw Fail(place, $"the id \"{id}\" is already used by {first}");
            // Drops the last field from the place, so "nodes[3].id" is stored as "nodes[3]" and
            // later messages name the owner of the id rather than its id field.
            places[id] = place[..place.LastIndexOf('.')];
        }
        for (var i = 0; i < level.Nodes.Count; i++)
        {
            Add(level.Nodes[i].Id, $"nodes[{i}].id");
            nodes[level.Nodes[i].Id] = i;
        }
        // An absent section counts as zero entries, so the loop body, and with it the "!", is
        // reached only when the section exists.
        for (var i = 0; i < (level.Army?.Cells.Count ?? 0); i++) Add(level.Army!.Cells[i].Id, $"army.cells[{i}].id");
        for (var i = 0; i < (level.Rope?.Columns.Count ?? 0); i++) Add(level.Rope!.Columns[i].Id, $"rope.columns[{i}].id");
    }

    private void Sections()
    {
        Section("army", level.Army is not null, Is(TypeGame.type_3), required: true, "an army level (typeGame type_3)");
        Section("rope", level.Rope is not null, Is(TypeGame.type_2, TypeGame.type_Dungeon), required: true, "a rope or dungeon level (typeGame type_2 or type_Dungeon)");
        Section("grid", level.Grid is not null, Is(TypeGame.Type_4), required: false, "a grid level (typeGame Type_4)");
        Section("arena", level.Arena is not null, Is(TypeGame.type_Arena), required: true, "an arena stage (typeGame type_Arena)");
    }

    /// <summary>
    /// A section outside its own kind of level is refused whether or not it is required. One that
    /// is absent from its own kind is refused only when required, so a grid level without "grid"
    /// passes while an army level without "army" does not.
    /// </summary>
    private void Section(string name, bool present, bool belongs, bool required, string owner)
    {
        if (present && !belongs) throw Fail(name, $"these settings only belong in {owner}, and this level is {level.TypeGame}");
        if (!present && belongs && required) throw Fail(name, $"{owner} needs these settings, but they are missing");
    }

    /// <summary>
    /// Also serves as a bare existence check: several callers ignore the returned node and want
    /// only the exception for an unknown id.
    /// </summary>
    private NodeData Node(string id, string place) =>
        nodes.TryGetValue(id, out var i) ? level.Nodes[i] : throw Fail(place, Unknown("node", id));

    /// <summary>
    /// Tells a wrong kind of id from one that exists nowhere. Naming a cell "c4" where a node is
    /// wanted gives "c4" is not a node (it is army.cells[0]), while a misspelt id gives unknown
    /// node.
    /// </summary>
    private string Unknown(string what, string id) =>
        places.TryGetValue(id, out var where) ? $"\"{id}\" is not a {what} (it is {where})" : $"unknown {what} \"{id}\"";

    /// <summary>
    /// An army level must give a position and no node; other kinds must give a node and no
    /// position. Hint relies on this when it starts its walk from party.Node without a null check.
    /// </summary>
    private void Party()
    {
        var party = level.Party;
        if (Is(TypeGame.type_3))
        {
            if (party.Node is not null) throw Fail("party.node", "an army level has no start node; place the party with position");
            if (party.Position is null) throw Fail("party.position", "an army level places the party by position, but it is missing");
            return;
        }
        if (party.Position is not null) throw Fail("party.position", "only an army level places the party by position; this level starts it on party.node");
        if (party.Node is null) throw Fail("party.node", "the level has no start node");
        var start = Node(party.Node, "party.node");
        var held = Holds(start);
        if (held is not null) throw Fail($"nodes[{nodes[party.Node]}]", $"the start node \"{party.Node}\" holds the party only, but it also holds {held}");
    }

    /// <summary>
    /// Gives a word for the first thing found on the node, enemies before props, or null for an
    /// empty node: FirstOrDefault then yields a default tuple, whose First is null.
    /// </summary>
    private static string? Holds(NodeData n) =>
        n.Enemies.Count > 0 ? "enemies" : PropNames.Zip(Props(n)).FirstOrDefault(p => p.Second is not null).First;

    /// <summary>
    /// Keep this in the order of PropNames, which supplies the name for each slot.
    /// </summary>
    private static object?[] Props(NodeData n) => [n.Hostage, n.SupportItem, n.Thorn, n.Princess, n.PondDetoxify, n.Teleport, n.FlashToBoss, n.Lever];

    private void Paths()
    {
        var pairs = new Dictionary<(string, string), int>();
        for (var i = 0; i < level.Paths.Count; i++)
        {
            var p = level.Paths[i];
            Node(p.A, $"paths[{i}].a");
            Node(p.B, $"paths[{i}].b");
            if (p.A == p.B) throw Fail($"paths[{i}]", $"the path joins node \"{p.A}\" to itself");
            // Puts the smaller id first so that direction does not matter: a path from "n2" to
            // "n1" and one from "n1" to "n2" both get the key ("n1", "n2"), and the second is
            // refused.
            var key = string.CompareOrdinal(p.A, p.B) < 0 ? (p.A, p.B) : (p.B, p.A);
            if (pairs.TryGetValue(key, out var first)) throw Fail($"paths[{i}]", $"\"{p.A}\" and \"{p.B}\" are already joined by paths[{first}]");
            pairs[key] = i;
            if (p.Id is null) continue;
            if (pathIds.TryGetValue(p.Id, out var same)) throw Fail($"paths[{i}].id", $"the path id \"{p.Id}\" is already used by paths[{same}]");
            pathIds[p.Id] = i;
        }
    }

    /// <summary>
    /// The early checks leave a node with enemies, one prop or nothing, and the later ones count on
    /// that. Having two boxes is therefore only possible inside a group of enemies.
    /// </summary>
    private void Occupants(int i)
    {
        var n = level.Nodes[i];
        var place = $"nodes[{i}]";
        var props = PropNames.Zip(Props(n)).Where(p => p.Second is not null).Select(p => p.First).ToList();
        if (props.Count > 1) throw Fail(place, $"node \"{n.Id}\" holds both {props[0]} and {props[1]}; a node holds one prop");
        if (props.Count == 1 && n.Enemies.Count > 0) throw Fail(place, $"node \"{n.Id}\" holds enemies and {props[0]}; a node holds a group of enemies or one prop");

        var boxes = new List<string>();
        for (var k = 0; k < n.Enemies.Count; k++) if (n.Enemies[k].Box is not null) boxes.Add($"{place}.enemies[{k}].box");
        if (n.Hostage?.Box is not null) boxes.Add($"{place}.hostage.box");
        if (n.SupportItem?.Box is not null) boxes.Add($"{place}.supportItem.box");
        if (n.Thorn?.Box is not null) boxes.Add($"{place}.thorn.box");
        if (n.FlashToBoss?.Box is not null) boxes.Add($"{place}.flashToBoss.box");
        if (boxes.Count > 1) throw Fail(boxes[1], $"a second number box on node \"{n.Id}\" (the first is {boxes[0]}); a node links to one box");

        if (n.Enemies.Count > 0)
        {
            var boss = n.Enemies.ToList().FindIndex(e => e.IsBoss);
            // The box belongs to the first boss in the group, or to the first enemy if there is no
            // boss. With three enemies and the boss at index 2, a box on enemies[0] is refused and
            // enemies[2].box is expected.
            var carrier = boss >= 0 ? boss : 0;
            var carrierPlace = $"{place}.enemies[{carrier}]";
            if (boxes.Count == 1 && boxes[0] != carrierPlace + ".box")
                throw Fail(boxes[0], $"the group's box belongs on {carrierPlace}, its {(boss >= 0 ? "boss" : "first enemy")}");
            // Army levels may leave a group without a box; in other kinds the group needs one for
            // its power.
            if (boxes.Count == 0 && !Is(TypeGame.type_3))
                throw Fail(carrierPlace + ".box", $"the enemy group on node \"{n.Id}\" has no power: its {(boss >= 0 ? "boss" : "first enemy")} needs a box");
        }
        if (n.SupportItem is { } item)
        {
            if (item.ItemType != Item.ChestProcess && item.Box is null)
                throw Fail($"{place}.supportItem.box", $"a {item.ItemType} item needs a box: the number and operation it applies");
            // The "or" joins the two patterns, so both operations are tested only for a chest. A
            // chest without a box gives a null Op, which matches neither and passes.
            if (item.ItemType == Item.ChestProcess && item.Box?.Op is TypeBox.Addition or TypeBox.Multipcation)
                throw Fail($"{place}.supportItem.box.op", $"a chest's box is never shown, and after a chest with {item.Box.Op} opens the touch does not come back; use Normal, Subtraction or Division");
        }
        if (n.FlashToBoss is not null && !Neighbours(n.Id).Any(m => m.Enemies.Any(e => e.IsBoss)))
            throw Fail($"{place}.flashToBoss", $"no node next to \"{n.Id}\" holds a boss to strike");
    }

    /// <summary>
    /// Nodes one path away, whichever end of the path the id is on. The index lookup has no
    /// fallback, so Paths must already have proved that both ends exist.
    /// </summary>
    private IEnumerable<NodeData> Neighbours(string id) =>
        level.Paths.Where(p => p.A == id || p.B == id).Select(p => level.Nodes[nodes[p.A == id ? p.B : p.A]]);

    /// <summary>
    /// Two passes, because a teleport without a destination is valid only if another one leads to
    /// it, and that other one may come later in the list. If "a" names "b" and "b" names nothing,
    /// the first pass records "b" and the second accepts it.
    /// </summary>
    private void Teleports()
    {
        var named = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < level.Nodes.Count; i++)
        {
            var n = level.Nodes[i];
            if (n.Teleport?.Destination is not { } to) continue;
            var place = $"nodes[{i}].teleport.destination";
            var far = Node(to, place);
            if (to == n.Id) throw Fail(place, $"the teleport on \"{n.Id}\" leads to its own node");
            if (far.Teleport is null) throw Fail(place, $"node \"{to}\" has no teleport to arrive at");
            named.Add(to);
        }
        for (var i = 0; i < level.Nodes.Count; i++)
        {
            var n = level.Nodes[i];
            if (n.Teleport is { Destination: null } && !named.Contains(n.Id))
                throw Fail($"nodes[{i}].teleport", $"the teleport on \"{n.Id}\" has no partner: it names no destination and no teleport leads to it");
        }
    }

    /// <summary>
    /// A thorn lever needs a path with an auto thorn and may not list bridges. A bridge lever needs
    /// a path with a bridge, and an empty list of bridges is accepted.
    /// </summary>
    private void Levers()
    {
        var bridgeLever = false;
        for (var i = 0; i < level.Nodes.Count; i++)
        {
            if (level.Nodes[i].Lever is not { } lever) continue;
            var place = $"nodes[{i}].lever";
            if (lever.Type == LeverType.Thorn)
            {
                if (lever.Bridges.Count > 0) throw Fail(place + ".bridges", "only a bridge lever names bridges");
                if (!level.Paths.Any(p => p.AutoThorn is not null)) throw Fail(place, "a thorn lever, but no path has an auto thorn to lower");
                continue;
            }
            bridgeLever = true;
            if (!level.Paths.Any(p => p.Birdge is not null)) throw Fail(place, "a bridge lever, but no path has a bridge to raise");
            for (var k = 0; k < lever.Bridges.Count; k++)
            {
                var id = lever.Bridges[k];
                if (!pathIds.TryGetValue(id, out var p)) throw Fail($"{place}.bridges[{k}]", $"unknown path \"{id}\"");
                if (level.Paths[p].Birdge is null) throw Fail($"{place}.bridges[{k}]", $"path \"{id}\" has no bridge");
            }
        }
        // Runs after the node loop because bridgeLever is final only then. One bridge lever
        // anywhere on the board satisfies it.
        for (var i = 0; i < level.Paths.Count; i++)
            if (level.Paths[i].Birdge is { BridgeOn: false } && !bridgeLever)
                throw Fail($"paths[{i}].birdge", "the bridge starts lowered and no bridge lever can raise it");
    }

    /// <summary>
    /// A chase level has exactly one enemy with follow set, alone on its node, and other kinds have
    /// none. The place of the first one found is kept so that a second can be reported against it.
    /// </summary>
    private void Chaser()
    {
        string? first = null;
        for (var i = 0; i < level.Nodes.Count; i++)
            for (var k = 0; k < level.Nodes[i].Enemies.Count; k++)
            {
                if (level.Nodes[i].Enemies[k].Follow is null) continue;
                var place = $"nodes[{i}].enemies[{k}].follow";
                if (!Is(TypeGame.type_5)) throw Fail(place, $"only a chase level (typeGame type_5) has a chaser, and this level is {level.TypeGame}");
                if (first is not null) throw Fail(place, $"a chase level has one chaser, and {first} is already one");
                if (level.Nodes[i].Enemies.Count > 1)
                    throw Fail(place, $"the chaser stands alone on its node, but node \"{level.Nodes[i].Id}\" holds {level.Nodes[i].Enemies.Count} enemies");
                first = place;
            }
        if (Is(TypeGame.type_5) && first is null) throw Fail("nodes", "a chase level needs one enemy that follows the party (follow)");
    }

    private void Goal()
    {
        var enemies = level.Nodes.SelectMany(n => n.Enemies).ToList();
        // Pairs what the goal needs with whether the nodes hold it. Goals not listed by name fall
        // to the last arm and need a chest.
        var (needed, found) = level.TypwWinGame switch
        {
            TypeWinGame.kill_all_enemy => ("an enemy", enemies.Count > 0),
            TypeWinGame.kill_enemy_boss => ("a boss", enemies.Any(e => e.IsBoss)),
            TypeWinGame.save_the_princess => ("a princess", level.Nodes.Any(n => n.Princess is not null)),
            TypeWinGame.kill_all_dragon => ("a dragon", enemies.Any(e => e.Type == EnemyType.dragon)),
            _ => ("a chest", level.Nodes.Any(n => n.SupportItem?.ItemType == Item.ChestProcess)),
        };
        if (!found) throw Fail("typwWinGame", $"the goal {level.TypwWinGame} needs {needed} on the board, but there is none");
    }

    private void ArenaOrder()
    {
        var used = new Dictionary<int, int>();
        for (var i = 0; i < level.Nodes.Count; i++)
        {
            var n = level.Nodes[i];
            // Nodes without enemies take no place in the fighting order, so their index may repeat
            // freely.
            if (n.Enemies.Count == 0) continue;
            if (used.TryGetValue(n.ModeArenaIndex, out var first))
                throw Fail($"nodes[{i}].modeArenaIndex", $"place {n.ModeArenaIndex} in the fighting order is already taken by nodes[{first}]");
            used[n.ModeArenaIndex] = i;
        }
    }

    /// <summary>
    /// Checks how the ropes hang at the start, then plays the solution step by step on that state.
    /// A column holds at most one rope end throughout; holder maps a column to its rope's index,
    /// and ends keeps both columns of each rope.
    /// </summary>
    private void Ropes(RopeData rope)
    {
        var columns = rope.Columns.Select(c => c.Id).ToHashSet(StringComparer.Ordinal);
        var holder = new Dictionary<string, int>(StringComparer.Ordinal);
        var ends = new List<(string A, string B)>();
        string Column(string id, string place) => columns.Contains(id) ? id : throw Fail(place, Unknown("rope column", id));
        for (var i = 0; i < rope.Ropes.Count; i++)
        {
            var place = $"rope.ropes[{i}]";
            var a = Column(rope.Ropes[i].RopeColumnA, place + ".ropeColumnA");
            var b = Column(rope.Ropes[i].RopeColumnB, place + ".ropeColumnB");
            if (a == b) throw Fail(place, $"a rope hangs between two different columns, and both ends name \"{a}\"");
            foreach (var (end, name) in new[] { (a, "ropeColumnA"), (b, "ropeColumnB") })
            {
                if (holder.TryGetValue(end, out var other)) throw Fail($"{place}.{name}", $"column \"{end}\" already holds rope.ropes[{other}]");
                holder[end] = i;
            }
            ends.Add((a, b));
        }
        for (var i = 0; i < rope.Solution.Count; i++)
        {
            var place = $"rope.solution[{i}]";
            var from = Column(rope.Solution[i].From, place + ".from");
            var to = Column(rope.Solution[i].To, place + ".to");
            // Frees the column and learns which rope moves. With rope 0 on c1 and c2, the step c1
            // to c3 removes c1, finds c2 as the end that stays, measures c2 to c3, then stores
            // (c3, c2) and marks c3 as held by rope 0. The next step is judged against that new
            // state.
            if (!holder.Remove(from, out var moved)) throw Fail(place + ".from", $"column \"{from}\" holds no rope end at this step");
            if (holder.ContainsKey(to)) throw Fail(place + ".to", $"column \"{to}\" already holds a rope at this step");
            var stays = ends[moved].A == from ? ends[moved].B : ends[moved].A;
            RopeReach(rope, stays, to, place + ".to");
            ends[moved] = ends[moved].A == from ? (to, stays) : (stays, to);
            holder[to] = moved;
        }
    }

    // The game hangs an end only on a post strictly within one tile diagonal of the rope's other end.
    private void RopeReach(RopeData rope, string stays, string to, string place)
    {
        var a = rope.Columns.First(c => c.Id == stays).Position;
        var b = rope.Columns.First(c => c.Id == to).Position;
        float d = MathF.Sqrt((a.X - b.X) * (a.X - b.X) + (a.Y - b.Y) * (a.Y - b.Y));
        float reach = MathF.Sqrt(2f * rope.TileSize * rope.TileSize);
        // Strict, so an exact diagonal is refused: with a tile size of 1 the reach is about 1.414,
        // a column at offset (1, 0) passes and one at (1, 1) does not. Written as a negated "less
        // than", it also refuses a NaN distance.
        if (!(d < reach))
            throw Fail(place, $"column \"{to}\" is {d.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture)} from the rope's other end \"{stays}\"; an end hangs strictly within one tile diagonal ({reach.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture)})");
    }

    /// <summary>
    /// What counts as a valid hint depends on the kind of level: rope, dungeon and arena levels
    /// must have none, an army hint is a line of distinct cells, a grid hint needs only known
    /// nodes, and the remaining kinds are walked along the paths from the start node.
    /// </summary>
    private void Hint()
    {
        var hint = level.Hint;
        if (Is(TypeGame.type_2, TypeGame.type_Dungeon, TypeGame.type_Arena))
        {
            if (hint.Count > 0) throw Fail("hint", $"a {level.TypeGame} level is not played by taps, so it has no hint path");
            return;
        }
        if (hint.Count == 0) throw Fail("hint", "the level has no hint path; every level carries its solution");
        if (Is(TypeGame.type_3))
        {
            // Sections has proved that the army is present, and Ids that cell ids are unique, so
            // building the dictionary cannot meet a duplicate key.
            var cells = level.Army!.Cells.ToDictionary(c => c.Id, StringComparer.Ordinal);
            var seen = new HashSet<string>(StringComparer.Ordinal);
            for (var i = 0; i < hint.Count; i++)
            {
                if (!cells.TryGetValue(hint[i], out var cell)) throw Fail($"hint[{i}]", Unknown("cell", hint[i]));
                if (i == 0 && !cell.IsStartPoint) throw Fail("hint[0]", $"the line starts on a start cell, and \"{hint[0]}\" is not one");
                if (!seen.Add(hint[i])) throw Fail($"hint[{i}]", $"the line passes \"{hint[i]}\" twice");
            }
            if (hint.Count < 2) throw Fail("hint", "an army line needs at least two cells");
            ArmyFileRules.Line(level, hint, Fail);
            return;
        }
        if (Is(TypeGame.Type_4))
        {
            for (var i = 0; i < hint.Count; i++) Node(hint[i], $"hint[{i}]");
            return;
        }
        // The node the party stands on as the walk goes; Party has proved it is set for the kinds
        // that get this far.
        var at = level.Party.Node!;
        var leverPulled = false;
        for (var i = 0; i < hint.Count; i++)
        {
            var place = $"hint[{i}]";
            var next = Node(hint[i], place);
            if (next.Id == at) throw Fail(place, $"the party already stands on \"{at}\"");
            var path = level.Paths.FirstOrDefault(p => (p.A == at && p.B == next.Id) || (p.B == at && p.A == next.Id))
                ?? throw Fail(place, $"no path joins \"{at}\" to \"{next.Id}\"");
            if (path.Birdge is { BridgeOn: false } && !leverPulled)
                throw Fail(place, $"the bridge from \"{at}\" to \"{next.Id}\" is still lowered: no bridge lever was reached before it");
            // Set only after the path has been checked, so a lever cannot open the bridge that
            // leads to its own node; it counts from the next step on.
            leverPulled |= next.Lever?.Type == LeverType.Bridge;
            // A teleport with a destination carries the party on at once. If the hint enters "n2"
            // and its teleport names "n5", the next hint node must be joined to "n5". A teleport
            // that names no destination leaves the party where it stepped.
            at = next.Teleport?.Destination ?? next.Id;
        }
    }

    /// <summary>
    /// A step may leave any of its three ids out, and those it gives may be a node, a cell or a
    /// rope column. Path ids are not in places, so they are refused here.
    /// </summary>
    private void Tutorial()
    {
        if (level.Tutorial is null) return;
        for (var i = 0; i < level.Tutorial.Steps.Count; i++)
        {
            var step = level.Tutorial.Steps[i];
            foreach (var (id, name) in new[] { (step.At, "at"), (step.From, "from"), (step.To, "to") })
                if (id is not null && !places.ContainsKey(id)) throw Fail($"tutorial.steps[{i}].{name}", $"unknown place \"{id}\": no node, cell or rope column has this id");
        }
    }
}
