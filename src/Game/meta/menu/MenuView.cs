/*
 * Builds the menu's object tree in one pass and wires it to a single Menu component, which
 * supplies the click handlers and receives references to the widgets it later changes. Build
 * creates that component early, then adds the top widgets, the stage, PLAY and the button row. The
 * arena and dungeon each get two overlapping faces, one coloured and one grey, with one showing at
 * the start. The hide list and cheat popup come last, because they need objects made before them.
 */
using Fendrake.Art;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// Builds the menu scene: sky, currencies and title at the top, the progress ribbon, the king on his island
/// between the arena and dungeon buttons, PLAY, and the row of round buttons with their notice markers.
/// The bottom strip stays clear for the banner advert.
/// </summary>
public static class MenuView
{
    public static void Build(World world)
    {
        var cam = world.CreateObject("Main Camera").AddComponent<Camera>();
        cam.BackgroundColor = Color.FromBytes(96, 188, 255);
        var canvas = Ui.CreateCanvas(world, "MenuCanvas");
        Ui.CreatePanel(canvas, "Sky", Vector2.Zero, Vector2.One).GameObject.AddComponent<Image>().Sprite = MenuArt.Sky;
        // Must exist before the widgets: the buttons below bind its methods as click handlers, and
        // its fields are filled in as each widget is made.
        var menu = canvas.GameObject.AddComponent(new Menu
        {
            canvas = canvas,
            attacks = ["attack", "attack2", "idle", "startAttack"],
        });

        CurrencyBar.Create(canvas);
        var crown = Ui.CreateImage(canvas, "Crown", new Vector2(170, 124), Color.White, MenuArt.Crown, new Vector2(0, 735));
        crown.RaycastTarget = false;
        var title = MenuWidgets.Label(canvas, "Title", GameInfo.Logo, 150, new Vector2(1000, 190), new Vector2(0, 605), Palette.UiYellow);
        title.OutlineWidth = 12;
        title.Shadow = Palette.Ink.WithAlpha(0.45f);
        title.ShadowOffset = new Vector2(0, -12);
        // Ribbon returns the text inside the plate, not the plate, so levelInfo can be rewritten
        // directly; "Level 1/1" is only the starting content.
        menu.levelInfo = MenuWidgets.Ribbon(canvas, "LevelInfo", "Level 1/1", new Vector2(560, 120), new Vector2(0, 455));
        // The result is not kept because the strip lights itself in Start. With level 7 next, (7 -
        // 1) % 5 = 1, so lamps 0 and 1 are lit.
        TopUI.Create(canvas, new Vector2(0, 350), 56f);

        // Children are placed relative to this rect, so a face at y 200 sits at y 250 on the
        // canvas.
        var stage = Ui.CreateRect(canvas, "Stage", new Vector2(1080, 700), new Vector2(0, 50));
        var island = Ui.CreateImage(stage, "Island", new Vector2(780, 330), Color.White, MenuArt.Island, new Vector2(0, -170));
        island.RaycastTarget = false;
        // Low and a little small enough that the crown stays clear of the progress lamps above it.
        menu.heroSke = MetaHero.Create(stage, "Hero", new Vector2(560, 560), new Vector2(0, 118), 550f);
        menu.heroSke.RaycastTarget = false;
        BuildArena(stage, menu);
        BuildDungeon(world, stage, menu);

        var play = Ui.CreateButton(canvas, "PlayButton", "PLAY", new Vector2(600, 190), menu.OpenLevelWaitingComplete, Palette.UiGreen, new Vector2(0, -390));
        play.FocusFirst = true;
        var playImage = play.GetComponent<Image>()!;
        playImage.OutlineColor = Palette.Ink;
        playImage.OutlineWidth = 10;
        play.GetComponentInChildren<Text>()!.OutlineWidth = 10;
        var pulse = play.GameObject.AddComponent<GUISizePingPong>();
        pulse.minScale = new Vector3(0.94f, 0.94f, 1f);
        pulse.changeDelay = 0.04f;

        var row = Ui.CreateRect(canvas, "ButtonRow", new Vector2(1040, 220), new Vector2(0, -640));
        (string Name, Sprite Icon, string Caption, Color Color, Action Click)[] buttons =
        [
            ("LevelsButton", MenuArt.LevelsIcon, "Levels", Palette.UiBlue, menu.OpenSelectLevel),
            ("SkinsButton", MenuArt.SkinIcon, "Heroes", Palette.UiPurple, menu.OpenHeroSkin),
            ("SpinButton", MenuArt.SpinIcon, "Spin", Palette.UiOrange, menu.OpenLuckySpin),
            ("AchievementButton", MenuArt.TrophyIcon, "Awards", Palette.UiGreenDark, menu.OpenAchievement),
            ("DailyGiftButton", MenuArt.GiftIcon, "Gift", Palette.UiRed, menu.OpenDailyReward),
            ("SettingButton", MenuArt.GearIcon, "Settings", Palette.UiBlueDark, menu.OpenSetting),
        ];
        // Measured from the button's centre: (52, 52) is about 73.5 units out, just inside the rim
        // of a button with radius 75.
        var corner = new Vector2(52, 52);
        for (int i = 0; i < buttons.Length; i++)
        {
            var b = buttons[i];
            // Six buttons 170 apart run from -425 to 425, centred on the row. The outer ones reach
            // 500 units from the centre, within the row's half width of 520.
            var button = MenuWidgets.RoundButton(row, b.Name, b.Icon, b.Caption, b.Color, new Vector2(-425 + i * 170, 20), b.Click);
            // Matches on the object names in the table above, so renaming an entry there without
            // its case leaves that Menu field unset. Levels and Settings have no case and get no
            // marker.
            switch (b.Name)
            {
                case "SkinsButton": menu.heroSkinNotice = MenuWidgets.Notice(button, corner); break;
                case "SpinButton": menu.luckySpinNotice = MenuWidgets.Notice(button, corner); break;
                case "AchievementButton": menu.achivementNotice = MenuWidgets.Notice(button, corner); break;
                case "DailyGiftButton": menu.dailyGiftNotice = MenuWidgets.Notice(button, corner); break;
            }
        }

        // Hiding the stage also hides the king, the island and both pairs of faces, which are its
        // children. The title, ribbon, lamps and currencies hang on the canvas and are not in this
        // list.
        menu.ObjectsHideWhenHavePopup = [stage.GameObject, play.GameObject, row.GameObject];
        PopupCheatView.CreateGesture(canvas, menu, new Vector2(0, 605));
        menu.ObjectCheat = PopupCheatView.Create(canvas);
    }

    private static void BuildArena(Component stage, Menu menu)
    {
        var pos = new Vector2(-400, 200);
        var active = Face(stage, "ArenaButton", MenuArt.SwordsIcon, "Arena", Palette.UiRed, pos, menu.OpenArena);
        menu.arenaNotice = MenuWidgets.Notice(active, new Vector2(80, 80));
        // Wrapped in a lambda so that the stage count is checked at the tap, not while the menu is
        // being built.
        var inactive = LockedFace(stage, "ArenaButtonInactive", MenuArt.SwordsIcon, "Arena", pos, () => ArenaDone(menu));
        menu.arenaButtonActive = active.GameObject;
        menu.arenaButtonInactive = inactive.GameObject;
        // Both faces share one position, so one has to start hidden.
        inactive.GameObject.SetActive(false);
    }

    // The grey face after the last stage congratulates the champion; a track with no stages yet only says so.
    private static void ArenaDone(Menu menu)
    {
        // The pattern also fails when there is no GameManager, so that case shows the "opens soon"
        // message too.
        if (GameManager.instance is { maxArena: > 0 }) menu.ShowMessageArenaComplete();
        else HudTemplates.ShowMessage(menu.World, "The arena opens soon!");
    }

    private static void BuildDungeon(World world, Component stage, Menu menu)
    {
        var pos = new Vector2(400, 200);
        var active = Face(stage, "DungeonButton", MenuArt.DoorIcon, "Dungeon", Palette.UiPurple, pos, menu.OpenDungeon);
        menu.dungeonNotice = MenuWidgets.Notice(active, new Vector2(80, 80));
        // The dungeon opens when its first stage ships with the game; until then its door is shown locked. Once its last
        // stage is cleared the grey door stays tappable and congratulates the player, as the arena's does.
        bool open = world.Scenes.Exists("Dungeon1");
        // A null handler makes LockedFace leave out its Button, so the closed door relies on the
        // LockHint added below.
        var inactive = LockedFace(stage, "DungeonButtonInactive", MenuArt.DoorIcon, "Dungeon", pos, open ? menu.ShowMessageDungeonComplete : null);
        menu.dungeonButtonActive = active.GameObject;
        menu.dungeonButtonInactive = inactive.GameObject;
        active.GameObject.SetActive(open);
        inactive.GameObject.SetActive(!open);
        if (!open) LockHint.Add(inactive.GameObject, LockHint.DungeonText);
    }

    private static Button Face(Component parent, string name, Sprite icon, string caption, Color color, Vector2 pos, Action onClick)
    {
        // The built-in label stays empty because the caption is a separate text below: centred at
        // -138 and 60 high, it starts 3 units under the face's lower edge at -105.
        var button = Ui.CreateButton(parent, name, "", new Vector2(210), onClick, color, pos);
        var image = button.GetComponent<Image>()!;
        image.CornerRadius = 60;
        image.OutlineColor = Palette.Ink;
        image.OutlineWidth = 9;
        // The icon ignores raycasts so that a tap on it reaches the button behind.
        Ui.CreateImage(button, "Icon", new Vector2(130), Color.White, icon, new Vector2(0, 12)).RaycastTarget = false;
        MenuWidgets.Label(button, "Caption", caption, 44, new Vector2(240, 60), new Vector2(0, -138));
        return button;
    }

    /// <summary>The grey face: the same button drained of colour, with a padlock.</summary>
    private static Image LockedFace(Component parent, string name, Sprite icon, string caption, Vector2 pos, Action? onClick)
    {
        var face = Ui.CreateImage(parent, name, new Vector2(210), Color.FromBytes(150, 154, 166), position: pos);
        face.CornerRadius = 60;
        face.OutlineColor = Palette.Ink;
        face.OutlineWidth = 9;
        // The Button is added only when there is something to call; otherwise the face is a plain
        // image.
        if (onClick is not null) face.GameObject.AddComponent<Button>().OnClick.AddListener(onClick);
        Ui.CreateImage(face, "Icon", new Vector2(130), Color.White.WithAlpha(0.55f), icon, new Vector2(0, 12)).RaycastTarget = false;
        Ui.CreateImage(face, "Lock", new Vector2(96), Color.White, MenuArt.Lock, new Vector2(62, -58)).RaycastTarget = false;
        MenuWidgets.Label(face, "Caption", caption, 44, new Vector2(240, 60), new Vector2(0, -138), Color.FromBytes(220, 222, 230));
        return face;
    }
}
