namespace Quillon.App;

/// <summary>
/// The HUD jump button as the player's moves see it, in either mode: a cover over the button (0
/// ready, 1 spent; it drains after a ground jump while the double jump is armed) and whether it
/// shows the jump or the fly picture. The button draws it and redraws on <see cref="Changed"/>.
/// </summary>
public sealed class JumpButtonState
{
    float cover;
    bool showsJump = true;

    public event Action? Changed;

    public float Cover
    {
        get => cover;
        set
        {
            value = Math.Clamp(value, 0f, 1f);
            if (value == cover) return;
            cover = value;
            Changed?.Invoke();
        }
    }

    public bool ShowsJump => showsJump;

    /// <summary>true: the jump picture; false: the fly picture. Only a change is announced.</summary>
    public void SwitchIcon(bool jump)
    {
        if (showsJump == jump) return;
        showsJump = jump;
        Changed?.Invoke();
    }
}
