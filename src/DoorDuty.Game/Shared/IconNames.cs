namespace DoorDuty.Game.Shared;

/// <summary>
/// The names of the game's icons, as images carry them. Each has a recipe in Content/Icons that the host paints, so
/// the game ships no image files.
/// </summary>
public static class IconNames
{
    /// <summary>Rule: men only.</summary>
    public const string RuleMan = "rule.man";

    /// <summary>Rule: women only.</summary>
    public const string RuleWoman = "rule.woman";

    /// <summary>Rule about weapons.</summary>
    public const string RuleWeapon = "rule.weapon";

    /// <summary>Rule about beards.</summary>
    public const string RuleBeard = "rule.beard";

    /// <summary>Rule about glasses.</summary>
    public const string RuleGlasses = "rule.glasses";

    /// <summary>Rule about hats.</summary>
    public const string RuleHat = "rule.hat";

    /// <summary>Rule about headphones.</summary>
    public const string RuleHeadphones = "rule.headphones";

    /// <summary>Rule about ties.</summary>
    public const string RuleTie = "rule.tie";

    /// <summary>Rule about briefcases.</summary>
    public const string RuleBriefcase = "rule.briefcase";

    /// <summary>Rule about body temperature.</summary>
    public const string RuleTemperature = "rule.temperature";

    /// <summary>The picture of what a rule means, by the rule row's text ("No Glasses").</summary>
    public static string RulePicture(string rule) => "rule.picture." + rule;

    /// <summary>A coin.</summary>
    public const string Coin = "coin";

    /// <summary>The badge on buttons that play an advertisement.</summary>
    public const string Ad = "ad";

    /// <summary>The no-sign drawn over a rule icon ("without ...").</summary>
    public const string No = "no";

    /// <summary>The hand that picks a tool up.</summary>
    public const string HandPickup = "hand.pickup";

    /// <summary>The hand that hands a tool back.</summary>
    public const string HandHandIn = "hand.hand_in";

    /// <summary>Sound effects on.</summary>
    public const string SoundOn = "sound.on";

    /// <summary>Sound effects off.</summary>
    public const string SoundOff = "sound.off";

    /// <summary>Music on.</summary>
    public const string MusicOn = "music.on";

    /// <summary>Music off.</summary>
    public const string MusicOff = "music.off";

    /// <summary>Vibration on.</summary>
    public const string VibrationOn = "vibration.on";

    /// <summary>Vibration off.</summary>
    public const string VibrationOff = "vibration.off";

    /// <summary>A chosen star of the rating dialog.</summary>
    public const string StarActive = "star.active";

    /// <summary>A star not chosen.</summary>
    public const string StarPassive = "star.passive";

    /// <summary>The ten rule icons.</summary>
    public static IReadOnlyList<string> Rules { get; } =
        [RuleMan, RuleWoman, RuleWeapon, RuleBeard, RuleGlasses, RuleHat, RuleHeadphones, RuleTie, RuleBriefcase, RuleTemperature];

    /// <summary>The eleven tool icons.</summary>
    public static IReadOnlyList<string> Tools { get; } = [.. ToolCatalog.Rows.Select(r => r.UseIcon).OfType<string>()];

    /// <summary>Every icon name the game draws.</summary>
    public static IReadOnlyList<string> All { get; } =
        [.. Rules, .. Tools, Coin, Ad, No, HandPickup, HandHandIn, SoundOn, SoundOff, MusicOn, MusicOff, VibrationOn, VibrationOff, StarActive, StarPassive];
}
