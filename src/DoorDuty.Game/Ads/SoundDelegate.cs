namespace DoorDuty.Game.Ads;

/// <summary>Told whether the game's sound should play (false while a full-screen ad shows).</summary>
public delegate void SoundDelegate(bool soundStatus);
