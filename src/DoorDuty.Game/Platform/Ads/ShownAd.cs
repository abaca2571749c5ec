namespace DoorDuty.Game.Platform.Ads;

/// <summary>
/// A full-screen ad while it is on screen: who shows it, how long it runs, and when it may be closed. The host draws
/// it and calls <see cref="Close"/> when the player closes it; a run nobody watches closes it at its end. A rewarded
/// ad earns its reward when its countdown ends; closed before, it earns nothing.
/// </summary>
public sealed class ShownAd
{
    /// <summary>Seconds before the close button appears.</summary>
    public const float CloseAfterSeconds = 5f;

    private readonly Action<bool> _closed;
    private readonly Action? _rewarded;

    internal ShownAd(string network, FullScreenKind kind, float seconds, Action<bool> closed, Action? rewarded)
    {
        Network = network;
        Kind = kind;
        Seconds = seconds;
        _closed = closed;
        _rewarded = rewarded;
    }

    /// <summary>The network's name, shown on the ad.</summary>
    public string Network { get; }

    public FullScreenKind Kind { get; }

    /// <summary>Length of the ad's countdown.</summary>
    public float Seconds { get; }

    /// <summary>Real seconds it has been on screen.</summary>
    public float Elapsed { get; private set; }

    /// <summary>Seconds left on the countdown.</summary>
    public float Remaining => MathF.Max(0f, Seconds - Elapsed);

    /// <summary>The close button shows.</summary>
    public bool CanClose => Elapsed >= CloseAfterSeconds;

    /// <summary>The reward has been earned.</summary>
    public bool RewardEarned { get; private set; }

    /// <summary>The ad has been closed.</summary>
    public bool IsClosed { get; private set; }

    /// <summary>Closes the ad when its close button shows; answers whether it closed.</summary>
    public bool Close()
    {
        if (IsClosed || !CanClose)
        {
            return false;
        }

        IsClosed = true;
        _closed(RewardEarned);
        return true;
    }

    internal void Advance(float seconds)
    {
        if (IsClosed)
        {
            return;
        }

        Elapsed += seconds;
        if (Kind == FullScreenKind.Rewarded && !RewardEarned && Elapsed >= Seconds)
        {
            RewardEarned = true;
            _rewarded?.Invoke();
        }
    }
}
