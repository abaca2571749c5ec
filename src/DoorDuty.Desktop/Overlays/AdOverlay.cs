using System.Globalization;
using System.Numerics;
using DoorDuty.Desktop.Text;
using DoorDuty.Engine;
using DoorDuty.Engine.Input;
using DoorDuty.Game.Platform;
using DoorDuty.Game.Platform.Ads;
using DoorDuty.Game.Shared;
using Raylib_cs;

namespace DoorDuty.Desktop.Overlays;

/// <summary>
/// What the simulated ad networks and the store put on screen: the banners in their slots (the mediation strip at the
/// bottom, the AdMob strip at the top, the medium rectangle at the bottom left), a full-screen ad with its network,
/// countdown and — after 5 s — a close button (Esc), and the store's review sheet (Esc or Enter dismisses it). While
/// a full-screen ad or the sheet is up it takes the player's input, so nothing reaches the game behind it.
/// </summary>
internal sealed class AdOverlay
{
    private readonly TextPainter _text;
    private readonly char[] _count = new char[48];
    private string _reviewTitle = string.Empty;
    private string? _reviewTitleLanguage;
    private Rectangle _close;
    private Rectangle _continue;

    /// <summary>Top of a full-screen ad's close button in canvas units: under the gameplay HUD's top-right corner.</summary>
    public const float CloseTop = 264f;

    public AdOverlay(TextPainter text) => _text = text;

    /// <summary>True while the overlay takes the input (a full-screen ad or the review sheet is up).</summary>
    // While the pad plays, the caps name its back button.
    private bool _pad;

    public bool Covering(Runtime runtime) =>
        runtime.Services.Get<IPlatformServices>() is { } p && OverlayKeys.Covering(p);

    /// <summary>True while a full-screen ad shows its close button.</summary>
    public bool CanClose(Runtime runtime) =>
        runtime.Services.Get<IPlatformServices>() is { Screen.Current.CanClose: true };

    /// <summary>True while a rewarded ad on screen has earned its reward (its countdown ran out).</summary>
    public bool RewardEarned(Runtime runtime) =>
        runtime.Services.Get<IPlatformServices>() is { Screen.Current.RewardEarned: true };

    /// <summary>Answers the player's input to what covers the screen; call before the game reads the input.</summary>
    public void HandleInput(Runtime runtime)
    {
        if (runtime.Services.Get<IPlatformServices>() is not { } platform)
        {
            return;
        }

        // The keys work as in a headless run; the pointer closes through the button where it is drawn, and a click
        // anywhere dismisses the sheet.
        var input = runtime.Input;
        var pointer = input.PointerPosition;
        if (platform.Screen.Current is { CanClose: true } && input.WasPointerReleased()
            && (Raylib.CheckCollisionPointRec(pointer, _close) || Raylib.CheckCollisionPointRec(pointer, _continue)))
        {
            HostAnswers.CloseAd(runtime, platform);
        }
        else if (platform.Screen.Current is null && platform.StoreReview.ShownSheet is not null && input.WasPointerReleased())
        {
            HostAnswers.DismissSheet(runtime, platform);
        }

        OverlayKeys.Answer(runtime, platform, input);
    }

    /// <summary>Draws the banners, then whatever covers the screen.</summary>
    public void Draw(Runtime runtime)
    {
        _pad = runtime.Input.LastDevice == InputDevice.Pad;
        if (runtime.Services.Get<IPlatformServices>() is not { } platform)
        {
            return;
        }

        var w = Raylib.GetScreenWidth();
        var h = Raylib.GetScreenHeight();
        var s = AdLayout.Scale(w, h);
        var screen = platform.Screen;
        if (screen.BannerShowing(BannerSlot.AdMobTop))
        {
            Banner(AdLayout.TopBanner(w, h, screen.BannerPlaceOf(BannerSlot.AdMobTop)), Texts.Get("ad.labelAdMob"), "Door Duty — play the next shift!", s);
        }

        if (screen.BannerShowing(BannerSlot.MediationBottom))
        {
            Banner(AdLayout.BottomBanner(w, h, screen.BannerPlaceOf(BannerSlot.MediationBottom)), Texts.Get("ad.labelLevelPlay"), "Guard the vault. Download now.", s);
        }

        if (screen.BannerShowing(BannerSlot.MediumRectangle))
        {
            // Drawn in the phone's 300 x 250 units, m pixels each.
            var r = AdLayout.MediumRectangle(w, h, screen.BannerPlaceOf(BannerSlot.MediumRectangle));
            var m = r.Width / 300f;
            Raylib.DrawRectangleRec(r, new Color(245, 240, 226, 255));
            Raylib.DrawRectangleLinesEx(r, MathF.Max(1f, 2f * s), new Color(120, 110, 90, 255));
            _text.Draw(Texts.Get("ad.labelAdMob"), new Vector2(r.X + (8f * m), r.Y + (6f * m)), 14f * m, true, new Color(110, 100, 80, 255));
            Raylib.DrawCircleV(new Vector2(r.X + (r.Width / 2f), r.Y + (85f * m)), 38f * m, new Color(255, 196, 64, 255));
            _text.Draw("The Grand City Bank", new Vector2(r.X + (24f * m), r.Y + (140f * m)), 26f * m, true, new Color(40, 50, 80, 255));
            _text.Draw("is hiring guards.", new Vector2(r.X + (24f * m), r.Y + (176f * m)), 22f * m, false, new Color(40, 50, 80, 255));
        }

        if (screen.Current is { } ad)
        {
            FullScreen(ad, w, h, s);
        }
        else if (platform.StoreReview.ShownSheet is { } sheet)
        {
            Review(ReviewTitle(runtime.Application.ProductName), Texts.Get("review.text"), w, h, s);
        }
    }

    private void Banner(Rectangle r, string label, string line, float s)
    {
        Raylib.DrawRectangleRec(r, new Color(250, 250, 252, 255));
        Raylib.DrawRectangleLinesEx(r, MathF.Max(1f, 2f * s), new Color(200, 204, 212, 255));
        _text.Draw(label, new Vector2(r.X + (10f * s), r.Y + (6f * s)), 20f * s, true, new Color(110, 116, 128, 255));
        var size = r.Height * 0.36f;
        var width = _text.Measure(line, size, true);
        _text.Draw(line, new Vector2(r.X + ((r.Width - width) / 2f), r.Y + ((r.Height - size) / 2f) + (6f * s)), size, true, new Color(30, 60, 140, 255));
    }

    private void FullScreen(ShownAd ad, int w, int h, float s)
    {
        Raylib.DrawRectangle(0, 0, w, h, new Color(14, 18, 30, 255));
        if (ad.Kind == FullScreenKind.AppOpen)
        {
            AppOpen(ad, w, h, s);
        }
        else
        {
            _continue = default;
            var title = Texts.Get(ad.Kind == FullScreenKind.Rewarded ? "ad.watchToEnd" : "ad.sponsor");
            var big = 64f * s;
            var tw = _text.Measure(title, big, true);
            _text.Draw(title, new Vector2((w - tw) / 2f, (h / 2f) - (120f * s)), big, true, Color.White);
            var line = "Door Duty — the bank door needs you.";
            var lw = _text.Measure(line, 40f * s, false);
            _text.Draw(line, new Vector2((w - lw) / 2f, (h / 2f) - (20f * s)), 40f * s, false, new Color(255, 196, 64, 255));
        }

        _text.Draw(ad.Network == "AdMob" ? Texts.Get("ad.labelAdMob") : Texts.Get("ad.labelLevelPlay"), new Vector2(24f * s, 20f * s), 30f * s, true, new Color(170, 176, 190, 255));

        // The countdown at the right, then the close button in its place: below the level's pause button, coins and
        // timer, so a click a moment too late or too many never lands on the game's own buttons.
        var top = CloseTop * s;
        var seconds = (int)MathF.Ceiling(ad.Remaining);
        if (!ad.CanClose || seconds > 0)
        {
            var n = 0;
            if (ad.Kind == FullScreenKind.Rewarded && seconds > 0)
            {
                var lead = Texts.Get("ad.rewardIn");
                n = Math.Min(lead.Length, _count.Length - 12);
                lead.AsSpan(0, n).CopyTo(_count);
            }

            seconds.TryFormat(_count.AsSpan(n), out var written, default, CultureInfo.InvariantCulture);
            var text = new ReadOnlySpan<char>(_count, 0, n + written);
            var cw = _text.Measure(text, 34f * s, true);
            _text.Draw(text, new Vector2(w - cw - (ad.CanClose ? 260f * s : 30f * s), top + (8f * s)), 34f * s, true, Color.White);
        }

        if (ad.CanClose)
        {
            _close = new Rectangle(w - (220f * s), top, 200f * s, 64f * s);
            Raylib.DrawRectangleRounded(_close, 0.4f, 8, new Color(255, 255, 255, 40));
            Raylib.DrawRectangleRoundedLinesEx(_close, 0.4f, 8, MathF.Max(1f, 2f * s), new Color(255, 255, 255, 200));
            _text.Draw(Texts.Get(_pad ? "ad.closePad" : "ad.close"), new Vector2(_close.X + (26f * s), _close.Y + (14f * s)), 32f * s, true, Color.White);
        }
        else
        {
            _close = default;
        }
    }

    // The app-open ad: another app's card over the game, and along the bottom the way back into Door Duty, which
    // the player may take (Esc, or a click on it) once the countdown allows.
    private void AppOpen(ShownAd ad, int w, int h, float s)
    {
        Raylib.DrawRectangleGradientV(0, 0, w, h, new Color(24, 34, 58, 255), new Color(8, 10, 18, 255));
        var card = new Rectangle((w - (1000f * s)) / 2f, (h / 2f) - (300f * s), 1000f * s, 470f * s);
        Raylib.DrawRectangleRounded(card, 0.08f, 10, new Color(250, 246, 236, 255));

        // The advertised app's icon: a gold vault door with its wheel.
        var icon = new Rectangle(card.X + (60f * s), card.Y + (60f * s), 220f * s, 220f * s);
        Raylib.DrawRectangleRounded(icon, 0.25f, 10, new Color(255, 196, 64, 255));
        var hub = new Vector2(icon.X + (icon.Width / 2f), icon.Y + (icon.Height / 2f));
        Raylib.DrawRing(hub, 62f * s, 78f * s, 0f, 360f, 40, new Color(120, 80, 20, 255));
        Raylib.DrawCircleV(hub, 18f * s, new Color(120, 80, 20, 255));
        for (var i = 0; i < 3; i++)
        {
            var a = i * MathF.PI / 3f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a)) * (62f * s);
            Raylib.DrawLineEx(hub - d, hub + d, 10f * s, new Color(120, 80, 20, 255));
        }

        var x = icon.X + icon.Width + (50f * s);
        _text.Draw("Vault Keeper", new Vector2(x, icon.Y + (10f * s)), 64f * s, true, new Color(28, 32, 40, 255));
        _text.Draw("Crack the safe before the alarm rings.", new Vector2(x, icon.Y + (96f * s)), 30f * s, false, new Color(86, 92, 104, 255));
        _text.Draw("★★★★★  4.8  ·  Puzzle  ·  Free", new Vector2(x, icon.Y + (150f * s)), 28f * s, false, new Color(200, 140, 20, 255));

        var install = new Rectangle(card.X + (60f * s), card.Y + card.Height - (140f * s), card.Width - (120f * s), 90f * s);
        Raylib.DrawRectangleRounded(install, 0.5f, 10, new Color(40, 160, 90, 255));
        var iw = _text.Measure("INSTALL", 40f * s, true);
        _text.Draw("INSTALL", new Vector2(install.X + ((install.Width - iw) / 2f), install.Y + (22f * s)), 40f * s, true, Color.White);

        // The way back into the game.
        var bar = new Rectangle(0f, h - (120f * s), w, 120f * s);
        Raylib.DrawRectangleRec(bar, new Color(255, 255, 255, ad.CanClose ? 34 : 14));
        var back = Texts.Get(ad.CanClose ? "ad.continue" : "ad.goesOn");
        var size = 38f * s;
        var bw = _text.Measure(back, size, true);
        var keyWidth = ad.CanClose ? 96f * s : 0f;
        var bx = (w - bw - keyWidth) / 2f;
        _text.Draw(back, new Vector2(bx, bar.Y + ((bar.Height - size) / 2f) - (4f * s)), size, true, ad.CanClose ? Color.White : new Color(150, 156, 170, 255));
        if (ad.CanClose)
        {
            var cap = new Rectangle(bx + bw + (24f * s), bar.Y + (32f * s), 72f * s, 52f * s);
            Raylib.DrawRectangleRounded(cap, 0.3f, 6, new Color(255, 255, 255, 40));
            Raylib.DrawRectangleRoundedLinesEx(cap, 0.3f, 6, MathF.Max(1f, 2f * s), new Color(255, 255, 255, 200));
            _text.Draw(_pad ? "B" : "Esc", new Vector2(cap.X + (12f * s), cap.Y + (10f * s)), 28f * s, true, Color.White);
            _continue = bar;
        }
        else
        {
            _continue = default;
        }
    }

    // The sheet's title is made once per language rather than every frame the sheet is up.
    private string ReviewTitle(string appName)
    {
        if (_reviewTitleLanguage != Texts.Language)
        {
            _reviewTitleLanguage = Texts.Language;
            _reviewTitle = Texts.Format("review.title", appName);
        }

        return _reviewTitle;
    }

    private void Review(string title, string text, int w, int h, float s)
    {
        Raylib.DrawRectangle(0, 0, w, h, new Color(0, 0, 0, 150));
        var card = new Rectangle((w - (900f * s)) / 2f, h - (420f * s), 900f * s, 400f * s);
        Raylib.DrawRectangleRounded(card, 0.08f, 8, new Color(250, 250, 252, 255));
        _text.Draw(title, new Vector2(card.X + (40f * s), card.Y + (36f * s)), 48f * s, true, new Color(28, 32, 40, 255));
        _text.Draw("★ ★ ★ ★ ★", new Vector2(card.X + (40f * s), card.Y + (120f * s)), 56f * s, false, new Color(26, 103, 210, 255));
        // The line keeps inside the card at every size: glyphs do not scale exactly with the font size.
        var size = 24f * s;
        var room = card.Width - (80f * s);
        var width = _text.Measure(text, size, false);
        if (width > room)
        {
            size *= room / width;
        }

        _text.Draw(text, new Vector2(card.X + (40f * s), card.Y + (210f * s)), size, false, new Color(86, 92, 104, 255));
        _text.Draw(Texts.Get(_pad ? "review.notNowPad" : "review.notNow"), new Vector2(card.X + card.Width - (260f * s), card.Y + card.Height - (80f * s)), 32f * s, true, new Color(26, 103, 210, 255));
    }
}
