using DoorDuty.Engine;
using DoorDuty.Engine.Rendering;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Session;

/// <summary>
/// One visible line of the shift report: the backing, a front-view likeness built of flat shapes in the visitor's
/// own colours, and the texts. The report scrolls by handing the same few slots other rows.
/// </summary>
public sealed class ShiftReportSlot
{
    private static readonly Color RightTone = Color.FromBytes(52, 168, 83);
    private static readonly Color WrongTone = Color.FromBytes(214, 64, 52);
    private static readonly Color RightBacking = new(0.2f, 0.66f, 0.33f, 0.16f);
    private static readonly Color WrongBacking = new(0.84f, 0.25f, 0.2f, 0.22f);
    private static readonly Color LensTint = Color.FromBytes(200, 230, 255);

    public GameObject root = null!;
    public Image backing = null!;
    public Image body = null!;
    public Image bodyLow = null!;
    public Image head = null!;
    public Image hair = null!;
    public Image longHair = null!;
    public Image fringe = null!;
    public Image nose = null!;
    public Image[] skin = [];
    public Image[] brows = [];
    public Image[] lenses = [];
    public Image[] hatParts = [];
    public Image beard = null!;
    public Image glasses = null!;
    public Image hat = null!;
    public Image headphones = null!;
    public Image tie = null!;
    public Image briefcase = null!;
    public Image weapon = null!;
    public Text title = null!;
    public Text verdict = null!;
    public Text mark = null!;
    public Text reason = null!;

    /// <summary>Shows <paramref name="row"/> in this slot.</summary>
    public void Show(in ShiftReportRow row)
    {
        root.SetActive(true);
        backing.Color = row.Right ? RightBacking : WrongBacking;
        var look = row.Look;
        body.Color = look.Top;
        bodyLow.Color = look.Top;
        head.Color = look.Skin;
        nose.Color = Shade(look.Skin, 0.86f);
        foreach (var part in skin)
        {
            part.Color = look.Skin;
        }

        // Hair shows round the head and as a fringe; under a hat only long hair still falls to the shoulders.
        Paint(hair, look.HasHair && !look.Hat, look.Hair);
        Paint(fringe, look.HasHair && !look.Hat, look.Hair);
        Paint(longHair, look.HasHair && look.Female, look.Hair);
        foreach (var brow in brows)
        {
            brow.Color = look.HasHair ? Shade(look.Hair, 0.9f) : Shade(look.Skin, 0.6f);
        }

        Paint(beard, look.Beard, look.Hair);
        glasses.GameObject.SetActive(look.Glasses);
        foreach (var lens in lenses)
        {
            lens.Color = Color.Lerp(look.Skin, LensTint, 0.3f);
        }

        hat.GameObject.SetActive(look.Hat);
        for (var i = 0; i < hatParts.Length; i++)
        {
            hatParts[i].Color = i == 0 ? look.HatColour : Shade(look.HatColour, 0.8f);
        }

        headphones.GameObject.SetActive(look.Headphones);
        tie.GameObject.SetActive(look.Tie);
        briefcase.GameObject.SetActive(look.Briefcase);
        weapon.GameObject.SetActive(look.Weapon);
        title.Value = row.Title;
        verdict.Value = Texts.Get(row.WalkedOff ? "report.verdictWalkedOff" : row.Go ? "report.verdictLetIn" : "report.verdictTurnedAway");
        mark.Value = Texts.Get(row.Right ? "report.right" : "report.wrong");
        mark.Color = row.Right ? RightTone : WrongTone;
        reason.Value = row.Reason;
    }

    /// <summary>Leaves the slot empty (fewer rows than slots).</summary>
    public void Hide() => root.SetActive(false);

    private static Color Shade(Color c, float factor) => new(c.R * factor, c.G * factor, c.B * factor, c.A);

    private static void Paint(Image image, bool shown, Color colour)
    {
        image.GameObject.SetActive(shown);
        image.Color = colour;
    }
}
