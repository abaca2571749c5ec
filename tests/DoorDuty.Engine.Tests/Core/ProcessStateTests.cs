using System.Reflection;

namespace DoorDuty.Engine.Tests.Core;

public sealed class ProcessStateTests
{
    // Two runtimes in one process share nothing: every piece of the engine's state lives on a runtime.
    [Fact]
    public void The_engine_keeps_no_mutable_static_state()
    {
        const BindingFlags Static = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var found = (
            from type in typeof(Runtime).Assembly.GetTypes()
            where !type.Name.StartsWith('<')
            from name in type.GetFields(Static).Where(f => !f.IsLiteral && !f.IsInitOnly).Select(f => f.Name)
                .Concat(type.GetProperties(Static).Where(p => p.SetMethod is not null).Select(p => p.Name))
                .Concat(type.GetEvents(Static).Select(e => e.Name))
            select $"{type.FullName}.{name}").ToList();
        Assert.Empty(found);
    }

    // Records of runs that shared a folder are told apart by their run's name, even with one seed in one process.
    [Fact]
    public void Runtimes_the_host_did_not_name_get_names_of_their_own()
    {
        using var first = new Runtime(new RuntimeOptions { Seed = 7 });
        using var second = new Runtime(new RuntimeOptions { Seed = 7 });
        Assert.NotEqual(first.RunId, second.RunId);
        Assert.StartsWith($"{Environment.ProcessId:x}-7-", first.RunId, StringComparison.Ordinal);
    }
}
