using System.Numerics;
using DoorDuty.Engine.UI;
using Raylib_cs;

namespace DoorDuty.Desktop.UI;

/// <summary>
/// How solid each procedural icon is where the pointer lands, so images with a touch threshold take presses only on
/// their painted parts. An icon of the game's book is painted into a small offscreen mask the first time the pointer
/// asks about it — the pointer is routed during the step, outside the frame's drawing — so opening the window pays for
/// none of them.
/// </summary>
internal sealed class IconHitMask : IUiHitMask
{
    private const int Size = 48;
    private readonly Dictionary<string, byte[]> _alpha = [];
    private readonly IconBook? _icons;

    public IconHitMask(IconBook? icons) => _icons = icons;

    public bool TryGetAlpha(string icon, Vector2 uv, out float alpha)
    {
        alpha = 0f;
        if (!_alpha.TryGetValue(icon, out var mask))
        {
            if (_icons is null || !_icons.TryGet(icon, out var recipe))
            {
                return false;
            }

            mask = Paint(recipe);
            _alpha[icon] = mask;
        }

        var x = Math.Clamp((int)(uv.X * Size), 0, Size - 1);
        var y = Math.Clamp((int)(uv.Y * Size), 0, Size - 1);
        alpha = mask[(y * Size) + x] / 255f;
        return true;
    }

    private static unsafe byte[] Paint(IconRecipe recipe)
    {
        var target = Raylib.LoadRenderTexture(Size, Size);
        try
        {
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(Raylib_cs.Color.Blank);
            IconPainter.Draw(recipe, new Rectangle(0, 0, Size, Size), Vector4.One);
            Raylib.EndTextureMode();
            var image = Raylib.LoadImageFromTexture(target.Texture);
            var colors = Raylib.LoadImageColors(image);
            var alpha = new byte[Size * Size];
            for (var y = 0; y < Size; y++)
            {
                // Render targets come back upside down.
                for (var x = 0; x < Size; x++)
                {
                    alpha[(y * Size) + x] = colors[((Size - 1 - y) * Size) + x].A;
                }
            }

            Raylib.UnloadImageColors(colors);
            Raylib.UnloadImage(image);
            return alpha;
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }
}
