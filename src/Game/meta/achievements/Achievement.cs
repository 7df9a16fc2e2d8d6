using System.Collections;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// The achievements popup: one row per unfinished achievement, 200 units apart below <see cref="startPoint"/>,
/// rebuilt each time it opens and whenever a row runs out of tiers.
/// </summary>
public sealed class Achievement : SingletonMono<Achievement>
{
    /// <summary>Distance between two rows, in canvas units.</summary>
    public const float RowSpacing = 200f;

    /// <summary>Where gold and diamond flights land.</summary>
    public GameObject? goldUI, diamondUI;
    /// <summary>Flights fly under this, so they pass over the rows.</summary>
    public Transform? effectParent;
    /// <summary>The list's anchor: the first row's top edge.</summary>
    public Transform? startPoint;
    /// <summary>The rows' parent.</summary>
    public Transform? content;
    /// <summary>The template each row is spawned from.</summary>
    public string itemTemplate = AchievementScenes.ItemTemplate;
    /// <summary>Shown instead of the list once every achievement is finished.</summary>
    public GameObject? emptyNote;
    public bool lockButtons;

    public readonly List<AchievementItem> items = [];

    protected override void Start()
    {
        lockButtons = false;
        LoadData();
    }

    /// <summary>Rebuilds the list: the finished achievements are left out and the rest close up from the top.</summary>
    public void LoadData()
    {
        foreach (var item in items)
            if (item.IsAlive) World.Destroy(item.GameObject);
        items.Clear();

        var save = SaveLoadGame.I;
        var origin = Origin();
        int n = 0;
        foreach (var data in GameManager.instance?.achievementDatas ?? [])
        {
            if (AchievementBook.IsFinished(save, data)) continue;
            if (World.Templates.Spawn(itemTemplate, parent: content)?.GetComponent<AchievementItem>() is not { } item) continue;
            item.Transform.LocalPosition = new Vector3(origin.X, origin.Y - (RowSpacing * 0.5f + RowSpacing * n), origin.Z);
            item.SetUp(data);
            items.Add(item);
            n++;
        }
        emptyNote?.SetActive(n == 0);
    }

    /// <summary>The claimed tier of <paramref name="data"/>'s kind.</summary>
    public int getCurrentLevelData(AchievementData data) => AchievementBook.ClaimedTier(SaveLoadGame.I, data.type);

    /// <summary>The close button: the popup shrinks away, then the menu below comes back with its notice refreshed.</summary>
    public void close()
    {
        if (lockButtons) return;
        lockButtons = true;
        void BackToMenu()
        {
            var menu = World.FindObjectOfType<Menu>();
            menu?.ShowObjectUnderPopup();
            menu?.ShowAchievementNotice();
        }
        var popup = GetComponent<ShowHidePopUp>() ?? GetComponentInChildren<ShowHidePopUp>();
        if (popup is not null) { StartCoroutine(HideWhenSettled(popup, BackToMenu)); return; }
        BackToMenu();
        if (GameManager.instance is { } manager) manager.UnloadAdditiveScene(AchievementScenes.SceneName);
        else World.Scenes.UnloadSceneAsync(AchievementScenes.SceneName);
    }

    // A press during the pop-in's last settle would start the exit's growth against a shrink still running.
    private static IEnumerator HideWhenSettled(ShowHidePopUp popup, Action callback)
    {
        if (popup._ScaleAction is { } scale) yield return new WaitWhile(() => scale.IsRunning);
        popup.Hide(AchievementScenes.SceneName, callback);
    }

    // The anchor in the rows' own space, so the popup's pop-in scale does not stretch the spacing.
    private Vector3 Origin()
    {
        if (startPoint is null) return Vector3.Zero;
        if (content is null) return startPoint.Position;
        var p = content.InverseTransformPoint(new Vector2(startPoint.Position.X, startPoint.Position.Y));
        return new Vector3(p, startPoint.LocalPosition.Z);
    }
}
