using DoorDuty.Engine;
using DoorDuty.Engine.UI;

namespace DoorDuty.Game.Scenes;

/// <summary>Fills the loading screen's bar over the loading time, in game time like the loading scene's own wait.</summary>
public sealed class LoadingProgressBar : Behaviour
{
    /// <summary>The bar's fill.</summary>
    public Image? fill;

    /// <summary>Seconds the bar takes to fill.</summary>
    public float duration = Session.LoadingScene.Seconds;

    private float _elapsed;

    /// <summary>How full the bar is, 0 to 1.</summary>
    public float Progress => duration <= 0f ? 1f : Math.Clamp(_elapsed / duration, 0f, 1f);

    protected override void OnEnable()
    {
        _elapsed = 0f;
        Apply();
    }

    protected override void Update()
    {
        _elapsed += Time.DeltaTime;
        Apply();
    }

    private void Apply()
    {
        if (fill is not null)
        {
            fill.FillAmount = Progress;
        }
    }
}
