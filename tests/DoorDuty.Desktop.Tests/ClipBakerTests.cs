using DoorDuty.Desktop.Audio;
using DoorDuty.Engine.Audio;

namespace DoorDuty.Desktop.Tests;

public class ClipBakerTests
{
    [Fact]
    public void Clips_are_made_off_the_main_thread_into_clamped_pcm_and_each_job_is_taken_once()
    {
        var baker = new ClipBaker();
        var given = new AudioClip("given", [0f, 0.5f, -1f, 2f, float.NaN, -3f]);
        using var started = new ManualResetEventSlim();
        var recipe = new Recipe(() =>
        {
            started.Set();
            return [0.25f, -0.25f];
        });
        var made = new AudioClip("made", recipe);
        baker.Start(given);
        baker.Start(made);
        baker.Start(made);
        Assert.Equal(2, baker.Pending);

        // Taken before a worker picks it up, a job runs on the taking thread instead (which is fine in the game); the
        // test waits until it is under way so it can tell where it ran.
        Assert.True(started.Wait(TimeSpan.FromSeconds(30)), "no worker picked the job up");

        Assert.Equal([0, short.MaxValue / 2, -short.MaxValue, short.MaxValue, 0, -short.MaxValue], baker.Take(given));
        Assert.Equal([(short)(0.25f * short.MaxValue), (short)(-0.25f * short.MaxValue)], baker.Take(made));
        Assert.Equal(0, baker.Pending);
        Assert.Equal(1, recipe.Renders);
        Assert.NotEqual(Environment.CurrentManagedThreadId, recipe.Thread);

        // The clip keeps no float copy of what was rendered for the device.
        Assert.False(made.IsRendered);
    }

    [Fact]
    public void A_recipe_that_fails_reports_its_error_when_taken_and_leaves_nothing_behind()
    {
        var baker = new ClipBaker();
        var broken = new AudioClip("broken", new Recipe(() => throw new InvalidOperationException("no tune")));
        baker.Start(broken);
        var error = Assert.Throws<InvalidOperationException>(() => baker.Take(broken));
        Assert.Equal("no tune", error.Message);
        Assert.Equal(0, baker.Pending);
        Assert.False(baker.IsDone(broken));
    }

    private sealed class Recipe(Func<float[]> render) : ISynthRecipe
    {
        public int Renders { get; private set; }

        public int Thread { get; private set; }

        public float Duration => 0.001f;

        public float[] Render(int sampleRate)
        {
            Renders++;
            Thread = Environment.CurrentManagedThreadId;
            return render();
        }
    }
}
