namespace DoorDuty.Game.Analytics;

/// <summary>Which value field of a remote entry a fetched value goes to.</summary>
public enum DataType
{
    NUMBER = 0,
    STRING = 1,
    BOOLEAN = 2,
    JSON = 3,
}
