using Hedgefire.Engine;

namespace Fendrake;

/// <summary>
/// The menu's hidden gesture: three invisible buttons tapped left, centre, right, each within <see cref="_duration"/>
/// seconds of the one before, open the cheat popup. Times are seconds since the app started.
/// </summary>
public sealed class CheatTestGame : Component
{
    public Menu? menu;
    public float _duration = 1f;
    public float _timeLeft = -100f;
    public float _timeCenter = -10f;
    public float _timeRight;

    private float Now => (float)World.Time.UnscaledTime;

    public void ButtonLeftOnClick() => _timeLeft = Now;

    public void ButtonCenterOnClick()
    {
        _timeCenter = Now;
        if (_timeCenter - _timeLeft > _duration) ResetTime();
    }

    public void ButtonRightOnClick()
    {
        _timeRight = Now;
        if (_timeRight - _timeCenter <= _duration)
        {
            SFXManager.instance?.PlaySFX(Clip.Click);
            menu?.OpenCheat();
        }
        else ResetTime();
    }

    public void ResetTime()
    {
        _timeRight = 0f;
        _timeLeft = -100f;
        _timeCenter = -10f;
    }
}
