using System.Text;
using DoorDuty.Engine;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Ads;
using DoorDuty.Game.Analytics;
using DoorDuty.Game.Platform;
using DoorDuty.Game.Platform.RemoteConfig;

namespace DoorDuty.Game.Scenes.AdTest;

/// <summary>The ad test panel's list of remote values: each entry's current value and the latest fetch's status.</summary>
public sealed class RemoteValuesText : Behaviour
{
    public Text? text;

    private FirebaseRemoteConfig? _refresh;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        _refresh ??= _ => Refresh();
        AdController.onFirebaseRemoteConfigSuccess += _refresh;
        Refresh();
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (_refresh is not null)
        {
            AdController.onFirebaseRemoteConfigSuccess -= _refresh;
        }
    }

    /// <summary>Writes the list again.</summary>
    public void Refresh()
    {
        if (text is null)
        {
            return;
        }

        var sb = new StringBuilder();
        var service = SimulatedPlatform.Of(Runtime).RemoteConfig;
        var info = service.Info;
        sb.Append("Last fetch: ").Append(info.LastFetchStatus);
        if (info.LastFetchStatus == LastFetchStatus.Failure)
        {
            sb.Append(" (").Append(info.LastFetchFailureReason).Append(')');
        }

        sb.Append('\n');
        if (MoxaAnalysisManager.Instance is { IsAlive: true } manager)
        {
            foreach (var entry in manager.remote_Data)
            {
                sb.Append("<color=#FFC440>").Append(entry.name).Append("</color> (").Append(entry.type).Append(") = ").Append(OutsideText.Cap(entry.CurrentText)).Append('\n');
            }
        }
        else
        {
            sb.Append("No analytics manager: remote values are not followed.");
        }

        text.Value = sb.ToString();
    }
}
