using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Input;
using DoorDuty.Engine.Rendering;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Frontend;
using static DoorDuty.Game.Scenes.MainMenu.MenuWidgets;
using static DoorDuty.Game.Content.UiFactory;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Scenes.MainMenu;

/// <summary>The endless shift in the menu: its button in the level list and its own page with the best five.</summary>
public static class MainMenuEndlessPanel
{
    /// <summary>The level list's endless button, at the bottom left of its window, with its note on its lower edge.</summary>
    public static void BuildEntry(GameObject levelWindow, MenuActions menu, Func<Session.GameplayNotice?> notice)
    {
        var button = Button(levelWindow, "Endless_Button", BottomLeft, new Vector2(40f, -40f), new Vector2(420f, 100f), Texts.Get("endless.title"), Key.E, Offer, menu.Do(m => m.EndlessPanelEnable(true)), fontSize: 36f);

        // The list's last row sits just above the button, so the note goes inside it, under a caption moved up.
        if (button.Transform.Find("Caption")?.GameObject.GetComponent<RectTransform>() is { } caption)
        {
            caption.AnchoredPosition = new Vector2(caption.AnchoredPosition.X, -14f);
        }

        var note = Label(button.GameObject, "EndlessNote", BottomCenter, new Vector2(0f, -8f), new Vector2(400f, 28f), string.Empty, 21f, TextAlignment.MiddleCenter, true, new Color(1f, 1f, 1f, 0.8f), BottomCenter);
        button.GameObject.AddComponent<EndlessEntry>(e =>
        {
            e.button = button;
            e.note = note;
        });
        button.GameObject.AddComponent<LockedAnswer>(a =>
        {
            a.button = button;
            a.message = () => Texts.Format("endless.locked", Session.EndlessBest.UnlockLevel);
            a.notice = notice;
        });
    }

    /// <summary>The shift's page: how it goes, the best five, START and BACK.</summary>
    public static void Build(GameObject canvas, MainMenuManager manager, MenuActions menu)
    {
        var window = Dialog(canvas, "EndlessPanel", new Vector2(1200f, 820f), Texts.Get("endless.title"), out var dialog);
        manager.endlessPanel = dialog;
        Label(window, "Rules", TopCenter, new Vector2(0f, 118f), new Vector2(1080f, 120f),
            Texts.Get("endless.rules"),
            28f, TextAlignment.MiddleCenter, false, new Color(1f, 1f, 1f, 0.85f));
        EndlessBestTableBuilder.Build(window, new Vector2(0f, 260f), 960f);
        Button(window, "EndlessBack_Button", BottomLeft, new Vector2(60f, -40f), new Vector2(420f, 100f), Texts.Get("common.back"), Key.Escape, Neutral, menu.Do(m => m.EndlessPanelEnable(false)));
        Button(window, "EndlessStart_Button", BottomRight, new Vector2(-60f, -40f), new Vector2(420f, 100f), Texts.Get("endless.start"), Key.Enter, Accept, menu.Do(m => m.StartEndless()));
    }
}
