using DoorDuty.Engine;
using DoorDuty.Engine.Input;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Frontend;

/// <summary>
/// The level list's keys come in pages of ten: `1`–`9` and `0` press levels 1–10, or, after Tab, levels 11–20. Only
/// the buttons of the page in force carry a key badge; the list opens on the page of the furthest level unlocked.
/// </summary>
public sealed class LevelKeyPages : Behaviour
{
    /// <summary>Levels one page of keys reaches.</summary>
    public const int PageSize = 10;

    /// <summary>The level buttons, level 1 first.</summary>
    public Button?[] buttons = [];

    /// <summary>The caption of the button that turns the page.</summary>
    public Text? caption;

    /// <summary>How many levels are unlocked (the page opened first shows the last of them).</summary>
    public Func<int>? unlocked;

    /// <summary>The page whose buttons carry the keys: 0 for levels 1–10, 1 for 11–20.</summary>
    public int Page { get; private set; }

    /// <summary>The key that presses level <paramref name="level"/> on page <paramref name="page"/>, or none.</summary>
    public static Key KeyFor(int level, int page)
    {
        var index = level - 1 - (page * PageSize);
        return index is < 0 or >= PageSize ? Key.None : index == 9 ? Key.Digit0 : Key.Digit1 + index;
    }

    /// <summary>Turns to the other page.</summary>
    public void Flip() => Show(Page == 0 && buttons.Length > PageSize ? 1 : 0);

    /// <inheritdoc />
    protected override void OnEnable()
    {
        var last = unlocked?.Invoke() ?? 1;
        Show((last - 1) / PageSize);
    }

    private void Show(int page)
    {
        Page = Math.Clamp(page, 0, Math.Max(0, (buttons.Length - 1) / PageSize));
        for (var i = 0; i < buttons.Length; i++)
        {
            if (buttons[i] is { } b)
            {
                b.Shortcut = KeyFor(i + 1, Page);
            }
        }

        if (caption is not null)
        {
            caption.Value = Texts.Get(Page == 0 ? "levels.keysHigh" : "levels.keysLow");
        }
    }
}
