namespace DoorDuty.Game.Analytics;

/// <summary>The continents a country lookup can answer.</summary>
public enum MyContinentName
{
    Asia = 0,
    Africa = 1,
    Europe = 2,
    Oceania = 3,
    Antarctica = 4,
    SouthAmerica = 5,
    NorthAmerica = 6,
}
