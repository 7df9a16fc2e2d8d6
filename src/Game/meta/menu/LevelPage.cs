using System.Globalization;
using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// A page of a track's levels, twelve to a page in three columns and four rows, with wrap-around paging.
/// The two tracks differ only in where they read their progress and which button they place.
/// </summary>
public abstract class LevelPage : Component
{
    public const int PerPage = 12;
    public const int Columns = 3;
    /// <summary>Distance between two columns and two rows, in the grid's units.</summary>
    public const float ColumnStep = 240f, RowStep = 250f;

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

    /// <summary>The number of pages: the track's length over twelve, rounded up.</summary>
    // A track with no stages yet still has its one (empty) page, so paging never reaches negative level numbers.
    public int PageCount => Math.Max(1, (int)MathF.Ceiling(MaxLevel() / (float)PerPage));

    protected override void Start()
    {
        // The page of the last completed level; a stored count beyond the track (debug tools) still lands on a page.
        pageIndex = Math.Clamp((LevelComplete() - 1) / PerPage, 0, Math.Max(0, PageCount - 1));
        LoadPage();
        if (m_pannelMessage is not null) m_pannelMessage.Transform.LocalScale = new Vector2(0.2f, 0.2f);
        ShowMessageOnclick(false);
    }

    public void LoadPage()
    {
        if (pageInfoText is not null)
            pageInfoText.Content = (pageIndex + 1).ToString(CultureInfo.InvariantCulture) + "/" + PageCount.ToString(CultureInfo.InvariantCulture);
        FillPage(pageIndex * PerPage);
    }

    private void FillPage(int start)
    {
        if (content is null) return;
        foreach (var old in content.GetComponentsInChildren<LevelButtonBase>(includeInactive: true)) World.Destroy(old.GameObject);

        var origin = startPoint?.Transform.LocalPosition ?? Vector3.Zero;
        int max = MaxLevel(), complete = LevelComplete();
        for (int i = 0; i < PerPage; i++)
        {
            int n = start + i + 1;
            if (n > max) break;
            if (World.Templates.Spawn(levelButton, parent: content.Transform)?.GetComponent<LevelButtonBase>() is not { } button) break;
            int column = i % Columns, row = i / Columns;
            button.Transform.LocalPosition = new Vector3(
                origin.X + (ColumnStep * 0.5f + ColumnStep * column - 10f),
                origin.Y - (RowStep * 0.5f + RowStep * row),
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
        if (pageIndex * PerPage + PerPage >= MaxLevel()) pageIndex = -1;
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
