/*
 * Checks the icon the desktop project is built with by reading the .ico bytes directly, without an
 * image library. The test finds the project folder above the running test assembly, takes the
 * icon's name from the project file, then walks the icon directory collecting widths.
 */
using System.Xml.Linq;

namespace DoorDuty.Desktop.Tests;

/// <summary>The icon the Windows executable carries: the file the project names, with the sizes Explorer asks for.</summary>
public class WindowsIconTests
{
    [Fact]
    public void The_project_names_an_icon_file_with_every_size_explorer_and_the_task_bar_use()
    {
        var project = Path.Combine(ProjectFolder(), "DoorDuty.Desktop.csproj");
        var name = XDocument.Load(project).Descendants("ApplicationIcon").Single().Value;
        var bytes = File.ReadAllBytes(Path.Combine(ProjectFolder(), name));

        // ICONDIR: reserved 0, type 1 (icon), then one 16-byte entry per image; a width byte of 0 means 256.
        Assert.Equal(0, BitConverter.ToUInt16(bytes, 0));
        Assert.Equal(1, BitConverter.ToUInt16(bytes, 2));
        var count = BitConverter.ToUInt16(bytes, 4);
        var sizes = new HashSet<int>();
        for (var i = 0; i < count; i++)
        {
            // The header takes 6 bytes, so the second entry (i = 1) starts at byte 22.
            var entry = 6 + (i * 16);
            var width = bytes[entry] == 0 ? 256 : bytes[entry];
            // Bytes 8 and 12 of an entry hold the image's length and its offset from the start of
            // the file.
            var length = BitConverter.ToInt32(bytes, entry + 8);
            var offset = BitConverter.ToInt32(bytes, entry + 12);
            Assert.True(offset + length <= bytes.Length, $"the {width} px image runs past the end of the file");
            sizes.Add(width);
        }

        // The expected set comes first: further sizes in the file still pass.
        Assert.Superset(new HashSet<int> { 16, 24, 32, 48, 256 }, sizes);
    }

    private static string ProjectFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "src", "DoorDuty.Desktop");
            if (Directory.Exists(candidate))
            {
                return candidate;
            }
        }

        throw new DirectoryNotFoundException("src/DoorDuty.Desktop is not above the test's folder");
    }
}
