namespace DoorDuty.Desktop.Tests;

/// <summary>
/// The runtime compiles no reflection invoke stub while the game opens a scene: the Windows build under Wine 8 dies
/// when such a stub is collected (the settle collection after a scene load frees it), so the game's runtime options
/// keep reflection on the runtime's own invoke path. The JIT's summary on the console names every method it compiles.
/// </summary>
[Collection(WindowCollection.Name)]
public class ReflectionInvokeTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);
    private readonly VirtualDisplay _display;

    public ReflectionInvokeTests(VirtualDisplay display) => _display = display;

    // Both scenes build their scenery on several threads (Parallel.For), which is where the runtime called an
    // attribute's setter by reflection twice and compiled a stub for it.
    [Theory]
    [InlineData("--scene", "MainMenu")]
    [InlineData("--level", "2")]
    public void Opening_a_scene_compiles_no_reflection_invoke_stub(params string[] start)
    {
        using var data = new TempFolder();
        var summary = new Dictionary<string, string> { ["DOTNET_JitDisasmSummary"] = "1" };
        using var game = GameProcess.StartWith(summary, _display.Name, [.. start, "--consent", "accept", "--no-app-open", "--frames", "200", "--data-dir", data.Path]);
        Assert.Equal(0, game.WaitForExit(Limit));
        var log = File.ReadAllText(Path.Combine(data.Path, "game.log"));
        Assert.Contains("baked", log);
        Assert.Contains("settled", log);
        Assert.Contains("JIT compiled DoorDuty.", game.Output);
        Assert.DoesNotContain("InvokeStub_", game.Output);
    }
}
