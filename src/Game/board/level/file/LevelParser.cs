/*
 * Turns the parsed JSON of one level file into a LevelFile, one private method per kind of object.
 * Level is the entry: it opens the root, checks the version, then hands each section's method to
 * the JsonFields readers, which call it back with the element and its place, and those methods
 * nest the same way down to points and number boxes. The first problem found throws a
 * LevelFormatException that carries the file name and that place, so a half-read level is never
 * returned. The only state is the file name, used for those messages. Checks here stay within one
 * object: ids are read as text and not matched against nodes, paths or columns.
 */
using System.Text.Json;

namespace Fendrake;

/// <summary>Turns the JSON tree of a level file into the model, checking each value where it stands.</summary>
internal sealed class LevelParser(string file)
{
    /// <summary>
    /// Sections are read in the order of the initializer below, so a file with several faults
    /// reports the earliest in that order, not the earliest in the file.
    /// </summary>
    public LevelFile Level(JsonElement root)
    {
        // The root's place is empty, so its fields are reported by bare name. Names are checked as
        // soon as the object is opened, which means an unknown root field is reported even before
        // a wrong version. A near miss gets a suggestion: "castels" is two edits from "castles",
        // within the allowed two.
        var f = Open(root, "", "version", "typeGame", "typwWinGame", "backdrop", "camera", "tuning", "party", "nodes",
            "paths", "castles", "decor", "hint", "tutorial", "army", "rope", "grid", "arena");
        var version = f.Int("version", LevelFile.CurrentVersion);
        // Checked before any section is read, so a file of another version fails with this message
        // and not with a complaint about some field inside it.
        if (version != LevelFile.CurrentVersion)
            throw f.Fail("version", $"version {version} is not supported; this game reads version {LevelFile.CurrentVersion}");
        // An absent backdrop, camera or tuning becomes a default object, while an absent tutorial,
        // army, rope, grid or arena stays null. Whether the sections given suit the level kind is
        // not checked here.
        return new LevelFile
        {
            Version = version,
            TypeGame = f.Enum("typeGame", TypeGame.type_1),
            TypwWinGame = f.Enum("typwWinGame", TypeWinGame.kill_all_enemy),
            Backdrop = f.Object("backdrop", Backdrop) ?? new(),
            Camera = f.Object("camera", Camera) ?? new(),
            Tuning = f.Object("tuning", Tuning) ?? new(),
            Party = f.RequiredObject("party", Party),
            Nodes = f.List("nodes", Node, minimum: 1, maximum: LevelLimits.MaxNodes),
            Paths = f.List("paths", Path),
            Castles = f.List("castles", Castle),
            Decor = f.List("decor", Decor),
            Hint = f.TextList("hint"),
            Tutorial = f.Object("tutorial", Tutorial),
            Army = f.Object("army", Army),
            Rope = f.Object("rope", Rope),
            Grid = f.Object("grid", Grid),
            Arena = f.Object("arena", Arena),
        };
    }

    /// <summary>
    /// The names given must cover each one read afterwards: JsonFields throws
    /// InvalidOperationException for a read of an undeclared name, even when the file lacks it. A
    /// new field therefore needs both its name here and its read. Opening also refuses a value that
    /// is not an object and a name given twice.
    /// </summary>
    private JsonFields Open(JsonElement e, string place, params string[] fields) => new(file, e, place, fields);

    /// <summary>
    /// Both coordinates are required and may be negative, but no further than 1,000 from 0, so an x
    /// of -1000.5 is refused.
    /// </summary>
    private PointData Point(JsonElement e, string place)
    {
        var f = Open(e, place, "x", "y");
        return new PointData(f.RequiredFloat("x", max: LevelLimits.MaxCoordinate), f.RequiredFloat("y", max: LevelLimits.MaxCoordinate));
    }

    private BackdropData Backdrop(JsonElement e, string place)
    {
        var f = Open(e, place, "bgType", "slots");
        return new BackdropData { BgType = f.Enum("bgType", BackgroundType.grass), Slots = f.List("slots", Point) };
    }

    /// <summary>
    /// An absent position means the origin, since a new PointData is (0, 0).
    /// </summary>
    private CameraData Camera(JsonElement e, string place)
    {
        var f = Open(e, place, "position", "size");
        return new CameraData { Position = f.Object("position", Point) ?? new(), Size = f.Float("size", 5, positive: true) };
    }

    /// <summary>
    /// These fallbacks repeat the initial values in TuningData. The record's own apply when the
    /// whole section is absent, these when the section is there but a field is not, so change them
    /// together.
    /// </summary>
    private TuningData Tuning(JsonElement e, string place)
    {
        var f = Open(e, place, "cameraZoomMode3Speed", "mode2SpeedAllCharacter");
        return new TuningData
        {
            CameraZoomMode3Speed = f.Float("cameraZoomMode3Speed", 1.5f, positive: true),
            Mode2SpeedAllCharacter = f.Float("mode2SpeedAllCharacter", 2, positive: true),
        };
    }

    /// <summary>
    /// Node and position are both optional here, because which one is needed depends on the level
    /// kind, and this method does not see it.
    /// </summary>
    private PartyData Party(JsonElement e, string place)
    {
        var f = Open(e, place, "node", "position", "power", "soldiers", "speed");
        return new PartyData
        {
            Node = f.OptionalText("node"),
            Position = f.Object("position", Point),
            Power = f.RequiredInt("power", min: 0),
            Soldiers = f.Int("soldiers", 0, min: 0, max: LevelLimits.MaxSoldiers),
            Speed = f.Float("speed", 3.6f, positive: true),
        };
    }

    /// <summary>
    /// The number is required and cannot be negative, even when op is left out and falls back to
    /// Normal.
    /// </summary>
    private NumberBoxData Box(JsonElement e, string place)
    {
        var f = Open(e, place, "number", "op");
        return new NumberBoxData { Number = f.RequiredInt("number", min: 0), Op = f.Enum("op", TypeBox.Normal) };
    }

    private NodeData Node(JsonElement e, string place)
    {
        var f = Open(e, place, "id", "position", "travelThrough", "overlay", "flag", "moveCameraMode5", "cameraMode5PaddingX",
            "cameraMode5PaddingY", "modeArenaIndex", "enemies", "hostage", "supportItem", "thorn", "princess", "pondDetoxify",
            "teleport", "flashToBoss", "lever");
        // Paddings and modeArenaIndex may be negative, unlike travelThrough, which stops at 0.
        // Princess and pondDetoxify carry no data: an empty object marks them present, and null or
        // no field means absent. They are still opened, with no names allowed, so that true or an
        // object with any field in it is refused.
        return new NodeData
        {
            Id = f.Text("id"),
            Position = f.RequiredObject("position", Point),
            TravelThrough = f.Int("travelThrough", 1, min: 0),
            Overlay = f.Bool("overlay"),
            Flag = f.Bool("flag"),
            MoveCameraMode5 = f.Bool("moveCameraMode5"),
            CameraMode5PaddingX = f.Float("cameraMode5PaddingX", 0),
            CameraMode5PaddingY = f.Float("cameraMode5PaddingY", 0),
            ModeArenaIndex = f.Int("modeArenaIndex", 0),
            Enemies = f.List("enemies", Enemy),
            Hostage = f.Object("hostage", (v, p) => new HostageData { Box = Open(v, p, "box").Object("box", Box) }),
            SupportItem = f.Object("supportItem", SupportItem),
            Thorn = f.Object("thorn", Thorn),
            Princess = f.Object("princess", (v, p) => { Open(v, p); return new PrincessData(); }),
            PondDetoxify = f.Object("pondDetoxify", (v, p) => { Open(v, p); return new PondDetoxifyData(); }),
            Teleport = f.Object("teleport", (v, p) => new TeleportData { Destination = Open(v, p, "destination").OptionalText("destination") }),
            FlashToBoss = f.Object("flashToBoss", (v, p) => new FlashToBossData { Box = Open(v, p, "box").Object("box", Box) }),
            Lever = f.Object("lever", Lever),
        };
    }

    /// <summary>
    /// An absent offset stays null and does not become (0, 0), so the builder can tell "form up"
    /// from "stand on the node".
    /// </summary>
    private EnemyData Enemy(JsonElement e, string place)
    {
        var f = Open(e, place, "type", "isBoss", "isArcher", "skin", "speed", "offset", "box", "follow");
        return new EnemyData
        {
            Type = f.Enum("type", EnemyType.normal),
            IsBoss = f.Bool("isBoss"),
            IsArcher = f.Bool("isArcher"),
            Skin = f.Int("skin", 0, min: 0),
            Speed = f.Float("speed", 3.6f, positive: true),
            Offset = f.Object("offset", Point),
            Box = f.Object("box", Box),
            Follow = f.Object("follow", Follow),
        };
    }

    private FollowHeroData Follow(JsonElement e, string place)
    {
        var f = Open(e, place, "timeWaitting", "speedFollow");
        return new FollowHeroData { TimeWaitting = f.RequiredFloat("timeWaitting", positive: true), SpeedFollow = f.RequiredFloat("speedFollow", positive: true) };
    }

    /// <summary>
    /// Enum names must match exactly, including case. An absent soundType stays null, which keeps
    /// the item's own sound.
    /// </summary>
    private SupportItemData SupportItem(JsonElement e, string place)
    {
        var f = Open(e, place, "itemType", "box", "soundType");
        return new SupportItemData { ItemType = f.RequiredEnum<Item>("itemType"), Box = f.Object("box", Box), SoundType = f.OptionalEnum<Clip>("soundType") };
    }

    private ThornData Thorn(JsonElement e, string place)
    {
        var f = Open(e, place, "poison", "box", "soundType");
        return new ThornData { Poison = f.Int("poison", 0, min: 0), Box = f.Object("box", Box), SoundType = f.OptionalEnum<Clip>("soundType") };
    }

    /// <summary>
    /// Bridges may be left out and then read as an empty list, but an entry that is blank is
    /// refused.
    /// </summary>
    private LeverData Lever(JsonElement e, string place)
    {
        var f = Open(e, place, "type", "bridges");
        return new LeverData { Type = f.RequiredEnum<LeverType>("type"), Bridges = f.TextList("bridges") };
    }

    /// <summary>
    /// A birdge object without bridgeOn is a bridge that starts with BridgeOn false, whereas no
    /// birdge at all leaves null, a path without a bridge. An autoThorn object, by contrast, must
    /// state its damge.
    /// </summary>
    private PathData Path(JsonElement e, string place)
    {
        var f = Open(e, place, "id", "a", "b", "birdge", "autoThorn");
        return new PathData
        {
            Id = f.OptionalText("id"),
            A = f.Text("a"),
            B = f.Text("b"),
            Birdge = f.Object("birdge", (v, p) => new BridgeData { BridgeOn = Open(v, p, "bridgeOn").Bool("bridgeOn") }),
            AutoThorn = f.Object("autoThorn", (v, p) => new AutoThornData { Damge = Open(v, p, "damge").RequiredInt("damge", min: 0) }),
        };
    }

    /// <summary>
    /// At least one attack point is needed: a missing list is reported as required, an empty one as
    /// "must not be empty".
    /// </summary>
    private CastleData Castle(JsonElement e, string place)
    {
        var f = Open(e, place, "position", "damge", "pointsAttack");
        return new CastleData
        {
            Position = f.RequiredObject("position", Point),
            Damge = f.Int("damge", 20, min: 0),
            PointsAttack = f.List("pointsAttack", Point, minimum: 1),
        };
    }

    private DecorData Decor(JsonElement e, string place)
    {
        var f = Open(e, place, "kind", "position", "to");
        var decor = new DecorData { Kind = f.RequiredEnum<DecorKind>("kind"), Position = f.RequiredObject("position", Point), To = f.Object("to", Point) };
        // Together with the next check this ties the end point to the kind: a LineBorder has one
        // and no other kind does. Fail takes a full place, hence At, which gives for example
        // decor[2].to.
        if (decor.Kind == DecorKind.LineBorder && decor.To is null) throw f.Fail(f.At("to"), "a line border needs the point it runs to");
        if (decor.Kind != DecorKind.LineBorder && decor.To is not null) throw f.Fail(f.At("to"), "only a line border has an end point");
        return decor;
    }

    private TutorialData Tutorial(JsonElement e, string place)
    {
        var f = Open(e, place, "prompt", "steps");
        return new TutorialData { Prompt = f.OptionalText("prompt"), Steps = f.List("steps", TutorialStep, minimum: 1) };
    }

    /// <summary>
    /// The kind falls back to Message, so a step that names none is held to the rules of a message,
    /// and an empty object fails for want of text.
    /// </summary>
    private TutorialStepData TutorialStep(JsonElement e, string place)
    {
        var f = Open(e, place, "kind", "text", "at", "from", "to");
        var step = new TutorialStepData
        {
            Kind = f.Enum("kind", TutorialStepKind.Message),
            Text = f.OptionalText("text"),
            At = f.OptionalText("at"),
            From = f.OptionalText("from"),
            To = f.OptionalText("to"),
        };
        var (needsAt, needsDrag) = (step.Kind == TutorialStepKind.Tap, step.Kind == TutorialStepKind.Drag);
        // The inequality catches both faults at once: a tap without a place, and a place on any
        // other kind. For example, a step with only text and at is a Message, so at is refused.
        if (needsAt != (step.At is not null)) throw f.Fail(f.At("at"), needsAt ? "a tap step needs the place it points at" : $"only a tap step points at a place; this is a {step.Kind} step");
        if (needsDrag && step.From is null) throw f.Fail(f.At("from"), "a drag step needs the place it starts from");
        if (needsDrag && step.To is null) throw f.Fail(f.At("to"), "a drag step needs the place it ends at");
        // A stray start or end is refused and not ignored. When both are given, from is the one
        // reported; a Tap with only a to is reported at to.
        if (!needsDrag && (step.From ?? step.To) is not null)
            throw f.Fail(f.At(step.From is not null ? "from" : "to"), $"only a drag step has a start and an end; this is a {step.Kind} step");
        // Only a message must have text; tap and drag steps may go without.
        if (step.Kind == TutorialStepKind.Message && step.Text is null) throw f.Fail(f.At("text"), "a message step needs its text");
        return step;
    }

    private ArmyData Army(JsonElement e, string place)
    {
        var f = Open(e, place, "heroPower", "enemyTotalPower", "cells", "startColor", "selectColor");
        return new ArmyData
        {
            HeroPower = f.RequiredInt("heroPower", min: 0),
            EnemyTotalPower = f.RequiredInt("enemyTotalPower", min: 0),
            Cells = f.List("cells", Cell, minimum: 1),
            StartColor = ArmyColor(f, "startColor"),
            SelectColor = ArmyColor(f, "selectColor"),
        };
    }

    /// <summary>
    /// Parse is used only as a test: the text is returned as written, and null when the field is
    /// absent. Blank text never gets this far, as OptionalText refuses it.
    /// </summary>
    private static string? ArmyColor(JsonFields f, string name)
    {
        var text = f.OptionalText(name);
        if (text is not null && ArmyColors.Parse(text) is null)
            throw f.Fail(f.At(name), $"\"{text}\" is not a colour; write it as # and six hex digits, like \"#00D8FF\"");
        return text;
    }

    private CellData Cell(JsonElement e, string place)
    {
        var f = Open(e, place, "id", "position", "isStartPoint", "empty");
        return new CellData { Id = f.Text("id"), Position = f.RequiredObject("position", Point), IsStartPoint = f.Bool("isStartPoint"), Empty = f.Bool("empty") };
    }

    /// <summary>
    /// The least tile size is applied only because positive is set as well; without it FloatValue
    /// ignores min. A tileSize of 0.05 is refused as too small and 25 as too large.
    /// </summary>
    private RopeData Rope(JsonElement e, string place)
    {
        var f = Open(e, place, "columns", "ropes", "solution", "tileSize");
        return new RopeData
        {
            TileSize = f.Float("tileSize", 1.2f, positive: true, max: LevelLimits.MaxTileSize, min: LevelLimits.MinTileSize),
            Columns = f.List("columns", (v, p) =>
            {
                var c = Open(v, p, "id", "position");
                return new RopeColumnData { Id = c.Text("id"), Position = c.RequiredObject("position", Point) };
            }, minimum: 2),
            Ropes = f.List("ropes", (v, p) =>
            {
                // The two ends are kept as plain ids; nothing here checks that such columns exist
                // or that they differ.
                var r = Open(v, p, "ropeColumnA", "ropeColumnB");
                return new RopeLinkData { RopeColumnA = r.Text("ropeColumnA"), RopeColumnB = r.Text("ropeColumnB") };
            }, minimum: 1),
            Solution = f.List("solution", (v, p) =>
            {
                // The solution has no minimum, so leaving it out gives an empty list, while
                // columns need two entries and ropes one.
                var m = Open(v, p, "from", "to");
                return new RopeMoveData { From = m.Text("from"), To = m.Text("to") };
            }),
        };
    }

    private GridData Grid(JsonElement e, string place)
    {
        var f = Open(e, place, "walls", "tileSize");
        return new GridData
        {
            TileSize = f.Float("tileSize", 1f, positive: true, max: LevelLimits.MaxTileSize, min: LevelLimits.MinTileSize),
            Walls = f.List("walls", (v, p) =>
            {
                // Each wall flag left out reads as false, so a group with only a position is
                // accepted.
                var w = Open(v, p, "position", "borderLeftWall", "borderRightWall", "borderBotWall", "borderTopWall", "plusWall");
                return new WallGroupData
                {
                    Position = w.RequiredObject("position", Point),
                    BorderLeftWall = w.Bool("borderLeftWall"),
                    BorderRightWall = w.Bool("borderRightWall"),
                    BorderBotWall = w.Bool("borderBotWall"),
                    BorderTopWall = w.Bool("borderTopWall"),
                    PlusWall = w.Bool("plusWall"),
                };
            }),
        };
    }

    /// <summary>
    /// The tighter bounds keep the products small: 100 upgrades of 1,000,000 each come to
    /// 100,000,000, well inside an int.
    /// </summary>
    private ArenaData Arena(JsonElement e, string place)
    {
        var f = Open(e, place, "damge", "goldSpent", "upgrades");
        return new ArenaData
        {
            Damge = f.RequiredInt("damge", min: 0, max: LevelLimits.MaxArenaUpgradeValue),
            GoldSpent = f.RequiredInt("goldSpent", min: 0, max: LevelLimits.MaxArenaUpgradeValue),
            Upgrades = f.Int("upgrades", 0, min: 0, max: LevelLimits.MaxArenaUpgrades),
        };
    }
}
