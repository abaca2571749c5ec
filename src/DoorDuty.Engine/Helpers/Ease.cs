namespace DoorDuty.Engine.Helpers;

/// <summary>Shape of a tween's progress over its duration.</summary>
public enum Ease
{
    /// <summary>Constant speed.</summary>
    Linear,

    /// <summary>Starts slow, quadratic.</summary>
    InQuad,

    /// <summary>Ends slow, quadratic.</summary>
    OutQuad,

    /// <summary>Starts and ends slow, quadratic: the tween helper's default.</summary>
    InOutQuad,

    /// <summary>Starts slow, cubic.</summary>
    InCubic,

    /// <summary>Ends slow, cubic.</summary>
    OutCubic,

    /// <summary>Starts and ends slow, cubic.</summary>
    InOutCubic,

    /// <summary>Starts and ends slow along a half sine wave.</summary>
    InOutSine,

    /// <summary>Overshoots the end a little and settles back.</summary>
    OutBack,
}
