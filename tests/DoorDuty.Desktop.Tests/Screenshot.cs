using Raylib_cs;

namespace DoorDuty.Desktop.Tests;

/// <summary>Reads a saved frame back: its size and how much its brightness varies (a blank frame hardly does).</summary>
public static class Screenshot
{
    /// <summary>Frames whose grey levels vary less than this are taken for blank.</summary>
    public const double BlankDeviation = 25.0;

    /// <summary>The colour of one pixel of a saved frame.</summary>
    public static Color Pixel(string png, int x, int y)
    {
        var image = Raylib.LoadImage(png);
        try
        {
            return Raylib.GetImageColor(image, x, y);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public static unsafe (int Width, int Height, double Deviation) Measure(string png)
    {
        var image = Raylib.LoadImage(png);
        try
        {
            var colors = Raylib.LoadImageColors(image);
            var count = image.Width * image.Height;
            double sum = 0;
            double sumSq = 0;
            for (var i = 0; i < count; i++)
            {
                var c = colors[i];
                var grey = (0.299 * c.R) + (0.587 * c.G) + (0.114 * c.B);
                sum += grey;
                sumSq += grey * grey;
            }

            Raylib.UnloadImageColors(colors);
            var mean = sum / count;
            return (image.Width, image.Height, Math.Sqrt(Math.Max(0, (sumSq / count) - (mean * mean))));
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
