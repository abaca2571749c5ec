namespace DoorDuty.Game.Shared;

/// <summary>The first of a level's rules that a visitor breaks, in the order the rules are checked.</summary>
public enum BrokenRule
{
    None,
    Weapon,
    Gender,
    Beard,
    Glasses,
    Hat,
    Headphones,
    Tie,
    Briefcase,
    Temperature,
}
