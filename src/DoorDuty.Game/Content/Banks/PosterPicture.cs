namespace DoorDuty.Game.Content.Banks;

/// <summary>The picture on a bank poster.</summary>
internal enum PosterPicture
{
    Coin,
    Key,
    House,
}
