using Fendrake.Art;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>Builds the Lose popup: the level ribbon, the beaten hero, the skip advert and the replay and home buttons.</summary>
internal static class LoseLayout
{
    public static Lose Build(World world)
    {
        var frame = PopupFrame.Create(world, "LoseCanvas", new Vector2(900, 1240), "Level");
        var panel = frame.Panel;
        panel.RectTransform!.SetPosition(new Vector2(0, -30));
        var lose = panel.GameObject.AddComponent<Lose>();
        lose.levelText = frame.Title;

        var gloom = Ui.CreateImage(panel, "Gloom", new Vector2(560, 560), Color.White, ResultsArt.Gloom, new Vector2(0, 290));
        gloom.RaycastTarget = false;
        gloom.Transform.SetAsFirstSibling();
        lose.heroSke = MetaHero.Create(panel, "Hero", new Vector2(600, 400), new Vector2(0, 280), 420f);
        lose.heroSke.Play("lose", false);

        ResultsUi.Label(panel, "FailedText", "LEVEL FAILED", 96, new Vector2(760, 120), new Vector2(0, -50), Palette.UiRed);

        // Replay and home take the middle of the screen, where a tap meant for the board would land; the advert that
        // skips the level sits low, narrower, away from it.
        ResultsUi.RoundButton(panel, "ReplayButton", 200, Palette.UiOrange, ResultsArt.Replay, new Vector2(-160, -250), () => lose.RestartGame()).FocusFirst = true;
        BackButton.Mark(ResultsUi.RoundButton(panel, "HomeButton", 200, Palette.UiBlue, ResultsArt.Home, new Vector2(160, -250), () => lose.Home()));
        ResultsUi.AdvertButton(panel, "SkipButton", new Vector2(500, 140), new Vector2(0, -480), "Skip", null, () => lose.Skip());
        PopupFrame.AddPopIn(panel);
        OpeningShield.Add(frame.Canvas);
        return lose;
    }
}
