namespace DoorDuty.Engine.UI;

/// <summary>
/// The UI components of one object as the layout and the pointer routing look them up (the first live one of each
/// kind), found in one pass and kept until the object's component list changes. The layout runs twice a frame over
/// every element, so repeating these searches each time was most of its cost.
/// </summary>
internal sealed class UiComponents
{
    private int _version = -1;

    public RectTransform? Rect { get; private set; }

    public CanvasGroup? Group { get; private set; }

    public Graphic? Graphic { get; private set; }

    public Selectable? Selectable { get; private set; }

    public VerticalLayoutGroup? Stack { get; private set; }

    public Canvas? Canvas { get; private set; }

    /// <summary>The object's components, looked up again if they changed since the last call.</summary>
    public static UiComponents Of(GameObject go)
    {
        var cache = go.UiCache ??= new UiComponents();
        if (cache._version != go.ComponentVersion)
        {
            cache.Fill(go);
        }

        return cache;
    }

    private void Fill(GameObject go)
    {
        _version = go.ComponentVersion;
        Rect = null;
        Group = null;
        Graphic = null;
        Selectable = null;
        Stack = null;
        Canvas = null;
        var components = go.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsAlive)
            {
                continue;
            }

            switch (c)
            {
                case RectTransform rt:
                    Rect ??= rt;
                    break;
                case CanvasGroup g:
                    Group ??= g;
                    break;
                case Graphic gr:
                    Graphic ??= gr;
                    break;
                case Selectable s:
                    Selectable ??= s;
                    break;
                case VerticalLayoutGroup v:
                    Stack ??= v;
                    break;
                case Canvas cv:
                    Canvas ??= cv;
                    break;
            }
        }
    }
}
