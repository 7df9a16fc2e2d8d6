using System.Globalization;

namespace Fendrake;

/// <summary>
/// The editor's edits, each a pure change from one level to the next. They keep the level's references whole: a node
/// deleted or renamed takes its paths, teleport ends, hint steps and tutorial pointers with it, so whatever the author
/// does, the board can still be drawn and the reader's remaining complaints are about the puzzle, not dangling ids.
/// </summary>
public static partial class LevelEdits
{
    /// <summary>The level a new file starts from: one start tile with the party on it.</summary>
    public static LevelFile NewLevel() => new()
    {
        Camera = new CameraData { Position = new PointData(0, 0), Size = 6 },
        Party = new PartyData { Node = "start", Power = 10 },
        Nodes = [new NodeData { Id = "start", Position = new PointData(0, -3), Overlay = true, Flag = true }],
    };

    /// <summary>An id not yet used by any node, cell or rope column: "n1", "n2", ...</summary>
    public static string FreeId(LevelFile level, string prefix = "n")
    {
        var used = Ids(level);
        for (int i = 1; ; i++)
        {
            var id = prefix + i.ToString(CultureInfo.InvariantCulture);
            if (!used.Contains(id)) return id;
        }
    }

    private static HashSet<string> Ids(LevelFile level)
    {
        var used = new HashSet<string>(level.Nodes.Select(n => n.Id), StringComparer.Ordinal);
        if (level.Army is { } army) used.UnionWith(army.Cells.Select(c => c.Id));
        if (level.Rope is { } rope) used.UnionWith(rope.Columns.Select(c => c.Id));
        return used;
    }

    public static NodeData? Node(LevelFile level, string id) => level.Nodes.FirstOrDefault(n => n.Id == id);

    public static LevelFile AddNode(LevelFile level, string id, PointData at) =>
        level with { Nodes = [.. level.Nodes, new NodeData { Id = id, Position = at, Overlay = true }] };

    public static LevelFile SetNode(LevelFile level, string id, Func<NodeData, NodeData> change) =>
        level with { Nodes = [.. level.Nodes.Select(n => n.Id == id ? change(n) : n)] };

    public static LevelFile MoveNode(LevelFile level, string id, PointData to) => SetNode(level, id, n => n with { Position = to });

    /// <summary>Removes a node with everything that names it.</summary>
    public static LevelFile DeleteNode(LevelFile level, string id)
    {
        var paths = level.Paths.Where(p => p.A != id && p.B != id).ToList();
        var kept = new HashSet<string?>(paths.Select(p => p.Id));
        return level with
        {
            Nodes = [.. level.Nodes.Where(n => n.Id != id).Select(n => Unlink(n, id, kept))],
            Paths = paths,
            Party = level.Party.Node == id ? level.Party with { Node = null } : level.Party,
            Hint = [.. level.Hint.Where(h => h != id)],
            Tutorial = WithoutPointer(level.Tutorial, id),
        };
    }

    // Teleports that led to the node stop sending; levers forget paths that went with it.
    private static NodeData Unlink(NodeData n, string gone, HashSet<string?> keptPaths) => n with
    {
        Teleport = n.Teleport is { Destination: var d } t && d == gone ? t with { Destination = null } : n.Teleport,
        Lever = n.Lever is { } l ? l with { Bridges = [.. l.Bridges.Where(keptPaths.Contains)] } : null,
    };

    private static TutorialData? WithoutPointer(TutorialData? tutorial, string id)
    {
        if (tutorial is null) return null;
        var steps = tutorial.Steps.Where(s => s.At != id && s.From != id && s.To != id).ToList();
        return steps.Count == 0 ? null : tutorial with { Steps = steps };
    }

    /// <summary>Gives a node a new id everywhere it is named; refused (unchanged) when the id is empty or taken.</summary>
    public static LevelFile RenameNode(LevelFile level, string id, string newId)
    {
        newId = newId.Trim();
        if (newId.Length == 0 || newId == id || Ids(level).Contains(newId)) return level;
        string R(string s) => s == id ? newId : s;
        string? Rn(string? s) => s == id ? newId : s;
        return level with
        {
            Nodes = [.. level.Nodes.Select(n => (n.Id == id ? n with { Id = newId } : n) with
            {
                Teleport = n.Teleport is { } t ? t with { Destination = Rn(t.Destination) } : null,
            })],
            Paths = [.. level.Paths.Select(p => p with { A = R(p.A), B = R(p.B) })],
            Party = level.Party with { Node = Rn(level.Party.Node) },
            Hint = [.. level.Hint.Select(R)],
            Tutorial = level.Tutorial is { } tu ? tu with { Steps = [.. tu.Steps.Select(s => s with { At = Rn(s.At), From = Rn(s.From), To = Rn(s.To) })] } : null,
        };
    }

    /// <summary>Index of the path joining two nodes (either way round), or -1.</summary>
    public static int PathBetween(LevelFile level, string a, string b)
    {
        for (int i = 0; i < level.Paths.Count; i++)
        {
            var p = level.Paths[i];
            if ((p.A == a && p.B == b) || (p.A == b && p.B == a)) return i;
        }
        return -1;
    }

    /// <summary>Joins two nodes; nothing changes when they are one node or already joined.</summary>
    public static LevelFile AddPath(LevelFile level, string a, string b) =>
        a == b || PathBetween(level, a, b) >= 0 ? level : level with { Paths = [.. level.Paths, new PathData { A = a, B = b }] };

    public static LevelFile SetPath(LevelFile level, int index, Func<PathData, PathData> change) =>
        WithLeverBridges(level with { Paths = [.. level.Paths.Select((p, i) => i == index ? change(p) : p)] });

    public static LevelFile DeletePath(LevelFile level, int index) =>
        WithLeverBridges(level with { Paths = [.. level.Paths.Where((_, i) => i != index)] });

    /// <summary>Puts a bridge on a path or takes it off; a bridged path gets an id, so levers can name it.</summary>
    public static LevelFile ToggleBridge(LevelFile level, int index)
    {
        var path = level.Paths[index];
        if (path.Birdge is not null) return SetPath(level, index, p => p with { Birdge = null });
        var id = path.Id ?? FreePathId(level, path);
        return SetPath(level, index, p => p with { Id = id, Birdge = new BridgeData() });
    }

    private static string FreePathId(LevelFile level, PathData path)
    {
        var used = new HashSet<string?>(level.Paths.Select(p => p.Id));
        var id = path.A + "-" + path.B;
        for (int i = 2; used.Contains(id); i++) id = path.A + "-" + path.B + "-" + i.ToString(CultureInfo.InvariantCulture);
        return id;
    }

    // A bridge lever raises every bridge of the level, so it names all of them.
    private static LevelFile WithLeverBridges(LevelFile level)
    {
        if (!level.Nodes.Any(n => n.Lever is { Type: LeverType.Bridge })) return level;
        var bridges = level.Paths.Where(p => p.Birdge is not null && p.Id is not null).Select(p => p.Id!).ToList();
        return level with
        {
            Nodes = [.. level.Nodes.Select(n => n.Lever is { Type: LeverType.Bridge } l && !l.Bridges.SequenceEqual(bridges) ? n with { Lever = l with { Bridges = bridges } } : n)],
        };
    }

    /// <summary>Makes a node the party's start; whatever stood there goes, since the start holds nothing.</summary>
    public static LevelFile SetStart(LevelFile level, string id) =>
        SetNode(level, id, n => Clear(n)) with { Party = level.Party with { Node = id } };

    /// <summary>
    /// Puts a piece on a node. An enemy of any sort joins the node's group (the group's box moves to its carrier);
    /// any other piece replaces what stood there. The start node takes no piece.
    /// </summary>
    public static LevelFile Put(LevelFile level, string id, EditorPiece piece)
    {
        if (Node(level, id) is not { } node) return level;
        if (piece != EditorPiece.Empty && level.Party.Node == id && level.TypeGame != TypeGame.type_3) return level;
        var box = Box(node);
        NodeData next = piece switch
        {
            EditorPiece.Empty => Clear(node),
            EditorPiece.Enemy or EditorPiece.Giant or EditorPiece.Archer or EditorPiece.Dragon or EditorPiece.Chaser => WithMember(node, piece),
            EditorPiece.Hostage => Clear(node) with { Hostage = new HostageData { Box = box ?? new NumberBoxData { Number = 5, Op = TypeBox.Addition } } },
            EditorPiece.Food => Clear(node) with { SupportItem = new SupportItemData { ItemType = Item.Food, Box = new NumberBoxData { Number = 2, Op = TypeBox.Multipcation } } },
            EditorPiece.Bomb => Clear(node) with { SupportItem = new SupportItemData { ItemType = Item.Boom, Box = new NumberBoxData { Number = 10, Op = TypeBox.Subtraction } } },
            EditorPiece.Shield => Clear(node) with { SupportItem = new SupportItemData { ItemType = Item.Shield, Box = new NumberBoxData { Number = 50, Op = TypeBox.Division } } },
            EditorPiece.Chest => Clear(node) with { SupportItem = new SupportItemData { ItemType = Item.ChestProcess, Box = new NumberBoxData { Number = 10, Op = TypeBox.Subtraction } } },
            EditorPiece.Thorn => Clear(node) with { Thorn = new ThornData { Box = new NumberBoxData { Number = 5, Op = TypeBox.Subtraction } } },
            EditorPiece.Princess => Clear(node) with { Princess = new PrincessData() },
            EditorPiece.Pond => Clear(node) with { PondDetoxify = new PondDetoxifyData() },
            EditorPiece.Teleport => Clear(node) with { Teleport = new TeleportData() },
            EditorPiece.Flash => Clear(node) with { FlashToBoss = new FlashToBossData { Box = new NumberBoxData { Number = 100, Op = TypeBox.Subtraction } } },
            EditorPiece.BridgeLever => Clear(node) with { Lever = new LeverData { Type = LeverType.Bridge } },
            EditorPiece.SpikeLever => Clear(node) with { Lever = new LeverData { Type = LeverType.Thorn } },
            _ => node,
        };
        return WithLeverBridges(SetNode(level, id, _ => next));
    }

    /// <summary>The node with nothing on it (its tile settings kept).</summary>
    public static NodeData Clear(NodeData n) => n with
    {
        Enemies = [], Hostage = null, SupportItem = null, Thorn = null, Princess = null, PondDetoxify = null,
        Teleport = null, FlashToBoss = null, Lever = null,
    };

    private static NodeData WithMember(NodeData node, EditorPiece piece)
    {
        var members = node.Enemies.Count > 0 ? node.Enemies.ToList() : [];
        var box = Box(node) is { } b && node.Enemies.Count > 0 ? b : new NumberBoxData { Number = 5 };
        var start = node.Enemies.Count > 0 ? node : Clear(node);
        members.Add(piece switch
        {
            EditorPiece.Giant => new EnemyData { IsBoss = true, Skin = 1 },
            EditorPiece.Archer => new EnemyData { IsArcher = true },
            EditorPiece.Dragon => new EnemyData { Type = EnemyType.dragon },
            EditorPiece.Chaser => new EnemyData { Follow = new FollowHeroData { TimeWaitting = 3, SpeedFollow = 2.4f } },
            _ => new EnemyData(),
        });
        return start with { Enemies = Carry(members, box) };
    }

    /// <summary>Removes the last member of a node's group (the box stays with the new carrier).</summary>
    public static LevelFile RemoveMember(LevelFile level, string id) => SetNode(level, id, n =>
    {
        if (n.Enemies.Count == 0) return n;
        var box = Box(n);
        var members = n.Enemies.Take(n.Enemies.Count - 1).ToList();
        return n with { Enemies = members.Count == 0 ? [] : Carry(members, box) };
    });

    // The reader wants the group's box on its carrier: the first giant, else the first enemy.
    private static List<EnemyData> Carry(List<EnemyData> members, NumberBoxData? box)
    {
        int carrier = members.FindIndex(e => e.IsBoss);
        if (carrier < 0) carrier = 0;
        return [.. members.Select((e, i) => e with { Box = i == carrier ? box : null })];
    }

    /// <summary>The number box linked to a node's occupant, if any.</summary>
    public static NumberBoxData? Box(NodeData n) =>
        n.Enemies.Select(e => e.Box).FirstOrDefault(b => b is not null) ?? n.Hostage?.Box ?? n.SupportItem?.Box ?? n.Thorn?.Box ?? n.FlashToBoss?.Box;

    /// <summary>Changes the number box of a node's occupant; nothing when it has none.</summary>
    public static LevelFile SetBox(LevelFile level, string id, Func<NumberBoxData, NumberBoxData> change) => SetNode(level, id, n =>
    {
        if (Box(n) is not { } box) return n;
        var b = change(box);
        return n with
        {
            Enemies = [.. n.Enemies.Select(e => e.Box is not null ? e with { Box = b } : e)],
            Hostage = n.Hostage is { Box: not null } h ? h with { Box = b } : n.Hostage,
            SupportItem = n.SupportItem is { Box: not null } s ? s with { Box = b } : n.SupportItem,
            Thorn = n.Thorn is { Box: not null } t ? t with { Box = b } : n.Thorn,
            FlashToBoss = n.FlashToBoss is { Box: not null } f ? f with { Box = b } : n.FlashToBoss,
        };
    });

    /// <summary>The next value of an enum, wrapping round (the inspector's cycle buttons).</summary>
    public static T Next<T>(T value) where T : struct, Enum
    {
        var values = Enum.GetValues<T>();
        return values[(Array.IndexOf(values, value) + 1) % values.Length];
    }

    /// <summary>Sets the level's kind, adding the section the kind needs and dropping those it may not have.</summary>
    public static LevelFile SetKind(LevelFile level, TypeGame kind) => level with
    {
        TypeGame = kind,
        // The king of an army level stands on the field's edge, not on a tile; every other kind starts on one.
        Party = kind == TypeGame.type_3
            ? level.Party with { Node = null, Position = level.Party.Position ?? (level.Party.Node is { } n ? Node(level, n)?.Position : null) ?? new PointData(0, -3) }
            : level.Party.Node is null && level.Nodes.Count > 0 ? level.Party with { Node = level.Nodes[0].Id, Position = null } : level.Party with { Position = null },
        Grid = kind == TypeGame.Type_4 ? level.Grid : null,
        Army = kind == TypeGame.type_3 ? level.Army ?? new ArmyData { HeroPower = 10, EnemyTotalPower = 20, Cells = [] } : null,
        Rope = Game.IsRopeKind(kind) ? level.Rope ?? new RopeData { Columns = [], Ropes = [] } : null,
        Arena = kind == TypeGame.type_Arena ? level.Arena ?? new ArenaData { Damge = 10, GoldSpent = 100 } : null,
    };

    /// <summary>A point held to the editor's grid of <paramref name="step"/> world units.</summary>
    public static PointData Snap(float x, float y, float step) =>
        new(MathF.Round(MathF.Round(x / step) * step, 3), MathF.Round(MathF.Round(y / step) * step, 3));

    /// <summary>Adds a step at the end of the level's tutorial, starting one when it has none.</summary>
    public static LevelFile AddTutorialStep(LevelFile level, TutorialStepData step) =>
        level with { Tutorial = level.Tutorial is { } t ? t with { Steps = [.. t.Steps, step] } : new TutorialData { Steps = [step] } };

    /// <summary>Removes the tutorial's last step (and the tutorial with its last one).</summary>
    public static LevelFile RemoveTutorialStep(LevelFile level) => level.Tutorial is not { } t ? level
        : level with { Tutorial = t.Steps.Count <= 1 ? null : t with { Steps = [.. t.Steps.Take(t.Steps.Count - 1)] } };
}
