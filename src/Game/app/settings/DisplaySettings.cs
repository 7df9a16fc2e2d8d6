using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// The settings a desktop player sets for their screen and eyes, kept with the progress and applied at once: full
/// screen or a window, the text and UI size (100, 125 or 150 %), reduced motion (camera zooms, shakes and flashes dropped)
/// and high-contrast badges (each operation's badge also carries a shape of its own).
/// </summary>
public sealed class DisplaySettings
{
    public const string FullScreenKey = "d_i_s_p_l_a_y_f_u_l_l", TextSizeKey = "d_i_s_p_l_a_y_t_e_x_t",
        ReducedMotionKey = "d_i_s_p_l_a_y_m_o_t_i_o_n", HighContrastKey = "d_i_s_p_l_a_y_c_o_n_t_r_a_s_t";

    /// <summary>The text sizes offered, in percent, in the order the setting steps through them.</summary>
    public static readonly int[] TextSizes = [100, 125, 150];

    private readonly World world;

    private DisplaySettings(World world)
    {
        this.world = world;
        var store = world.Store;
        FullScreen = store.GetInt(FullScreenKey, 0) == 1;
        int size = store.GetInt(TextSizeKey, 100);
        TextSize = Array.IndexOf(TextSizes, size) >= 0 ? size : 100;
        ReducedMotion = store.GetInt(ReducedMotionKey, 0) == 1;
        HighContrast = store.GetInt(HighContrastKey, 0) == 1;
    }

    /// <summary>The settings of a world, read from its store the first time they are asked for.</summary>
    public static DisplaySettings Of(World world)
    {
        var s = world.GetService<DisplaySettings>();
        if (s is null) world.SetService(s = new DisplaySettings(world));
        return s;
    }

    public bool FullScreen { get; private set; }
    public int TextSize { get; private set; }
    public bool ReducedMotion { get; private set; }
    public bool HighContrast { get; private set; }

    /// <summary>Whether motion is reduced in the running world (false without one).</summary>
    public static bool MotionReduced => World.CurrentOrNull is { } w && Of(w).ReducedMotion;

    /// <summary>Puts the stored settings into effect (at start-up).</summary>
    public void Apply()
    {
        world.Ui.TextScale = TextSize / 100f;
        if (world.GetService<IWindowControl>() is { } window && window.FullScreen != FullScreen) window.FullScreen = FullScreen;
    }

    public void SetFullScreen(bool on)
    {
        FullScreen = on;
        world.Store.SetInt(FullScreenKey, on ? 1 : 0);
        if (world.GetService<IWindowControl>() is { } window) window.FullScreen = on;
    }

    /// <summary>F11, and the settings' switch: full screen on or off.</summary>
    public void ToggleFullScreen()
    {
        // The window may have been changed by the desktop itself; what it shows now is what toggles.
        bool now = world.GetService<IWindowControl>()?.FullScreen ?? FullScreen;
        SetFullScreen(!now);
    }

    /// <summary>The next text size after the current one, round to 100 % after 150 %.</summary>
    public void NextTextSize() => SetTextSize(TextSizes[(Array.IndexOf(TextSizes, TextSize) + 1) % TextSizes.Length]);

    public void SetTextSize(int percent)
    {
        if (Array.IndexOf(TextSizes, percent) < 0) return;
        TextSize = percent;
        world.Store.SetInt(TextSizeKey, percent);
        world.Ui.TextScale = percent / 100f;
    }

    public void SetReducedMotion(bool on)
    {
        ReducedMotion = on;
        world.Store.SetInt(ReducedMotionKey, on ? 1 : 0);
    }

    public void SetHighContrast(bool on)
    {
        HighContrast = on;
        world.Store.SetInt(HighContrastKey, on ? 1 : 0);
    }
}
