namespace DoorDuty.Game.Shared;

/// <summary>How a carried or worn object is ruled. Level files store these names.</summary>
public enum ObjectRule
{
    NoRule = 0,
    WithObject = 1,
    WithoutObject = 2,
}

/// <summary>Who may enter by gender. Note the visitor's own gender counts from 0 (male) instead.</summary>
public enum GenderRule
{
    NoRule = 0,
    Male = 1,
    Female = 2,
}

/// <summary>Whether body temperature is ruled (below 100 to enter).</summary>
public enum TempratureRule
{
    NoRule = 0,
    TempRule = 1,
}
