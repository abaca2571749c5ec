using DoorDuty.Game.Platform.RemoteConfig;

namespace DoorDuty.Game.Ads;

/// <summary>Told the whole map of remote values after a fetch has been applied.</summary>
public delegate void FirebaseRemoteConfig(IReadOnlyDictionary<string, ConfigValue> keyValues);
