using System.Globalization;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// A page of a track's levels, twelve to a page in three columns and four rows, with wrap-around paging.
/// At a larger UI size the page holds fewer, larger buttons (nine, then six), so each can grow as much as its text.
/// The two tracks differ only in where they read their progress and which button they place.
/// </summary>
public abstract class LevelPage : Component
{
    public const int PerPage = 12;
    public const int Columns = 3;
    /// <summary>Distance between two columns and two rows, in the grid's units.</summary>
    public const float ColumnStep = 240f, RowStep = 250f;

    /// <summary>How a page is laid out at one UI size: its grid, its steps and the room the grid takes.</summary>
    public readonly record struct Grid(int Columns, int Rows, float ColumnStep, float RowStep, Vector2 Room)
    {
        public int Count => Columns * Rows;
    }

    // At 125 % three columns still fit the width, one row fewer fits the height; at 150 % two columns and three rows,
    // stepped so the grown buttons keep clear of the close button above and the page arrows below.
    private static readonly Grid Normal = new(Columns, 4, ColumnStep, RowStep, new Vector2(720, 1000));
    private static readonly Grid Larger = new(3, 3, 275f, 290f, new Vector2(830, 1000));
    private static readonly Grid Largest = new(2, 3, 360f, 340f, new Vector2(720, 1040));

    /// <summary>The grid used at a UI size.</summary>
    public static Grid GridAt(float uiScale) => uiScale >= 1.45f ? Largest : uiScale >= 1.2f ? Larger : Normal;

    private Grid grid = Normal;

    /// <summary>Parent of the level buttons.</summary>
    public RectTransform? content;
    /// <summary>The grid's top-left anchor, a child of <see cref="content"/>.</summary>
    public RectTransform? startPoint;
    /// <summary>The template path of the page's level button.</summary>
    public string levelButton = "";
    public Text? pageInfoText;
    /// <summary>The locked-level message; its animator's "show" shows and hides it.</summary>
    public Animator? m_pannelMessage;
    /// <summary>The page shown, counted from 0.</summary>
    public int pageIndex;

    /// <summary>The highest completed level of the page's track.</summary>
    protected abstract int LevelComplete();

    /// <summary>The number of levels on the page's track.</summary>
    protected abstract int MaxLevel();

    /// <summary>The levels a page holds now: twelve, fewer at a larger UI size.</summary>
    public int PageSize => grid.Count;

    /// <summary>The number of pages: the track's length over the page's size, rounded up.</summary>
    // A track with no stages yet still has its one (empty) page, so paging never reaches negative level numbers.
    public int PageCount => Math.Max(1, (int)MathF.Ceiling(MaxLevel() / (float)PageSize));

    protected override void Start()
    {
        UseGrid(GridAt(World.Ui.TextScale));
        // The page of the last completed level; a stored count beyond the track (debug tools) still lands on a page.
        pageIndex = Math.Clamp((LevelComplete() - 1) / PageSize, 0, Math.Max(0, PageCount - 1));
        LoadPage();
        if (m_pannelMessage is not null) m_pannelMessage.Transform.LocalScale = new Vector2(0.2f, 0.2f);
        ShowMessageOnclick(false);
    }

    // The UI size changed with the page open: lay it out again on the page that holds the first level shown.
    protected override void Update()
    {
        var wanted = GridAt(World.Ui.TextScale);
        if (wanted == grid) return;
        int first = pageIndex * PageSize;
        UseGrid(wanted);
        pageIndex = Math.Clamp(first / PageSize, 0, PageCount - 1);
        LoadPage();
    }

    private void UseGrid(Grid g)
    {
        grid = g;
        if (content is not null) content.SizeDelta = g.Room;
    }

    public void LoadPage()
    {
        if (pageInfoText is not null)
            pageInfoText.Content = (pageIndex + 1).ToString(CultureInfo.InvariantCulture) + "/" + PageCount.ToString(CultureInfo.InvariantCulture);
        FillPage(pageIndex * PageSize);
    }

    private void FillPage(int start)
    {
        if (content is null) return;
        foreach (var old in content.GetComponentsInChildren<LevelButtonBase>(includeInactive: true)) World.Destroy(old.GameObject);

        var origin = startPoint?.Transform.LocalPosition ?? Vector3.Zero;
        // The grid stands centred where the twelve-button grid below the start point has its centre.
        float centreX = origin.X + Columns * ColumnStep * 0.5f - 10f, centreY = origin.Y - 4 * RowStep * 0.5f;
        int max = MaxLevel(), complete = LevelComplete();
        for (int i = 0; i < PageSize; i++)
        {
            int n = start + i + 1;
            if (n > max) break;
            if (World.Templates.Spawn(levelButton, parent: content.Transform)?.GetComponent<LevelButtonBase>() is not { } button) break;
            int column = i % grid.Columns, row = i / grid.Columns;
            button.Transform.LocalPosition = new Vector3(
                centreX + grid.ColumnStep * (column - (grid.Columns - 1) * 0.5f),
                centreY - grid.RowStep * (row - (grid.Rows - 1) * 0.5f),
                origin.Z);
            button.level = n;
            if (button.text is not null) button.text.Content = n.ToString(CultureInfo.InvariantCulture);
            if (n <= complete) button.SetButtonComplete();
            else if (n == complete + 1) button.SetButtonWaittingComplete();
            else button.SetButtonUnfinished(() => ShowMessageOnclick(true));
        }
    }

    /// <summary>The next page; from the last page, the first.</summary>
    public void Next()
    {
        if (pageIndex * PageSize + PageSize >= MaxLevel()) pageIndex = -1;
        SFXManager.instance?.PlaySFX(Clip.Click);
        pageIndex++;
        LoadPage();
    }

    /// <summary>The previous page; from the first page, the last.</summary>
    public void Back()
    {
        if (pageIndex <= 0) pageIndex = PageCount;
        SFXManager.instance?.PlaySFX(Clip.Click);
        pageIndex--;
        LoadPage();
    }

    public void Close()
    {
        SFXManager.instance?.PlaySFX(Clip.Click);
        GameManager.instance?.ReturnToMenu();
    }

    public void ShowMessageOnclick(bool active) => m_pannelMessage?.SetBool("show", active);
}
