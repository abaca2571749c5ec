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

    // What of a value fits the panel's line: a long value without spaces cannot wrap and would run off its edge. The
    // game's own values (up to about 60 characters) show whole; a longer one shows its start and its length.
    private const int PanelWhole = 60;
    private const int PanelShown = 40;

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
                sb.Append("<color=#FFC440>").Append(entry.name).Append("</color> (").Append(entry.type).Append(") = ").Append(entry.CurrentText.Length <= PanelWhole ? entry.CurrentText : OutsideText.Cap(entry.CurrentText, PanelShown)).Append('\n');
            }
        }
        else
        {
            sb.Append("No analytics manager: remote values are not followed.");
        }

        text.Value = sb.ToString();
    }
}
